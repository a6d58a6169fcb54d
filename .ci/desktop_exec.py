#!/usr/bin/env python3
"""Prints the command line of a desktop entry's Exec key, one argument a line, as a desktop would run it:
the value's escapes undone, double-quoted arguments read with their escapes, "%%" read as "%" and the other
field codes dropped.

  desktop_exec.py FILE.desktop
"""
import sys

STRING_ESCAPES = {"s": " ", "n": "\n", "t": "\t", "r": "\r", "\\": "\\"}
QUOTED_ESCAPES = '"`$\\'


def exec_value(path):
    group = None
    with open(path, encoding="utf-8") as f:
        for line in f:
            line = line.rstrip("\n")
            if line.startswith("["):
                group = line
            elif group == "[Desktop Entry]" and line.split("=", 1)[0].strip() == "Exec":
                return line.split("=", 1)[1].strip()
    raise ValueError("no Exec key in [Desktop Entry]")


def unescape_string(value):
    out, i = [], 0
    while i < len(value):
        if value[i] == "\\" and i + 1 < len(value) and value[i + 1] in STRING_ESCAPES:
            out.append(STRING_ESCAPES[value[i + 1]])
            i += 2
        else:
            out.append(value[i])
            i += 1
    return "".join(out)


def arguments(command):
    args, current, i, started = [], [], 0, False
    while i < len(command):
        c = command[i]
        if c == '"':
            started, i = True, i + 1
            while i < len(command) and command[i] != '"':
                if command[i] in "\\%" and command[i + 1:i + 2] in (QUOTED_ESCAPES if command[i] == "\\" else "%"):
                    i += 1
                current.append(command[i])
                i += 1
            if i >= len(command):
                raise ValueError("an unclosed quote in Exec")
            i += 1
        elif c in " \t":
            if started:
                args.append("".join(current))
            current, started, i = [], False, i + 1
        elif c == "%" and i + 1 < len(command):
            if command[i + 1] == "%":
                current.append("%")
                started = True
            i += 2
        else:
            current.append(c)
            started, i = True, i + 1
    if started:
        args.append("".join(current))
    return args


def main(argv):
    if len(argv) != 1:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    try:
        for arg in arguments(unescape_string(exec_value(argv[0]))):
            print(arg)
    except (OSError, ValueError) as e:
        print(f"{argv[0]}: {e}", file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
