#!/usr/bin/env python3
"""Save files for the fault suite, written and read the way another program would: straight through SQLite.

  fault_save.py make FILE KEY=VALUE...   a save holding these entries (VALUE: int:N, float:X or text:T)
  fault_save.py get FILE KEY             the entry's value, or nothing
  fault_save.py check FILE               "ok" when the file passes SQLite's integrity check
  fault_save.py dump FILE                every entry as KEY<TAB>KIND<TAB>VALUE, sorted, read without writing
  fault_save.py hold FILE SECONDS        holds the file's write lock that long, as a database browser with a
                                         transaction open would; prints "held" once it has it
  fault_save.py ledger FILE              "cash=N stuck=PADS": the cash held, paid into the first world's nests and
                                         machine and spent on their levels, and the pads that hold their price
  fault_save.py kept DUMP FOLDER         whether the progress in DUMP (a dump) is whole in FOLDER's save or in a save
                                         put aside there: "ok FILE", else the keys lost
  fault_save.py wealth FILE              the cash the save holds in every form, both worlds: held, lying on the piles,
                                         paid into pads and gates, and spent on nest and machine levels (income and
                                         rewards only add to it; spending and collecting move it between forms). The
                                         trays are left out: a shot at a full pile loses its value by the game's rules
"""
import glob
import os
import sqlite3
import struct
import sys
import time

KINDS = {"int": 0, "float": 1, "text": 2}


def connect_read_only(path):
    return sqlite3.connect(f"file:{path}?mode=ro", uri=True, timeout=5)


def make(path, entries):
    connection = sqlite3.connect(path)
    connection.execute("PRAGMA journal_mode=WAL")
    connection.execute("CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID")
    for entry in entries:
        key, _, typed = entry.partition("=")
        kind, _, value = typed.partition(":")
        if kind == "int":
            stored = int(value)
        elif kind == "float":
            # The game keeps a float as its 32-bit pattern.
            stored = struct.unpack("<i", struct.pack("<f", float(value)))[0]
        else:
            stored = value
        connection.execute("INSERT OR REPLACE INTO entries VALUES (?, ?, ?)", (key, KINDS[kind], stored))
    connection.commit()
    connection.execute("PRAGMA wal_checkpoint(TRUNCATE)")
    connection.close()


def hold(path, seconds):
    connection = sqlite3.connect(path, isolation_level=None, timeout=5)
    # A writer's lock, taken without writing anything: other writers find the file busy, readers read on.
    connection.execute("BEGIN IMMEDIATE")
    print("held", flush=True)
    time.sleep(seconds)
    connection.execute("ROLLBACK")
    connection.close()


def rows(path):
    return {k: (kind, v) for k, kind, v in connect_read_only(path).execute("SELECT key, kind, value FROM entries")}


def ledger(path):
    """Cash of the first world: held, paid in, and the prices of the nest and machine levels owned."""
    entries = rows(path)
    value = lambda key, default: float(entries[key][1]) if key in entries else default
    cash = value("Gold", 400)
    stuck = []
    for nest in range(1, 11):
        level = int(value(f"0_Nest_{nest}_Lv", 0))
        paid = value(f"0_Nest_{nest}_CurCash", 0)
        k = 1 if nest == 1 else ((nest - 1) % 9 or 9)
        unlock = 2 * 10 ** (nest + 1) * (k + 1)
        step = 4 * 10 ** nest * (nest % 9 or 9)
        cash += paid + (unlock if level > 0 else 0) + sum(step * lv for lv in range(1, level))
        price = unlock if level == 0 else step * level
        if (level >= 25 and paid > 0) or (level < 25 and paid >= price):
            stuck.append(f"0_Nest_{nest}")
    machine = int(value("Machine_LV0", 1))
    paid = value("Machine_Cash0", 0)
    cash += paid + sum(10 * 5 ** lv for lv in range(1, machine))
    if machine <= 9 and paid >= 10 * 5 ** machine:
        stuck.append("Machine0")
    print(f"cash={cash:g} stuck={','.join(stuck) or 'none'}")


def runs(text):
    """The (count, value) of each run of a pile: "12x38/5;3x76/10"."""
    for run in filter(None, (text or "").split(";")):
        count, _, rest = run.partition("x")
        yield int(count), float(rest.partition("/")[0])


def wealth(path):
    entries = rows(path)
    value = lambda key, default: float(entries[key][1]) if key in entries else default
    total = value("Gold", 400) + value("next", 0)
    for world in (0, 1):
        for nest in range(1, 11):
            n = world * 9 + nest
            level = int(value(f"{world}_Nest_{nest}_Lv", 0))
            k = 1 if nest == 1 else ((nest - 1) % 9 or 9)
            total += value(f"{world}_Nest_{nest}_CurCash", 0)
            if level > 0:
                total += 2 * 10 ** (n + 1) * (k + 1) + sum(4 * 10 ** n * (nest % 9 or 9) * lv for lv in range(1, level))
            total += sum(count * each for count, each in runs(entries.get(f"{world}_Nest_{nest}_Pile", (2, ""))[1]))
        factor = 1 if world == 0 else 1e11
        total += value(f"Machine_Cash{world}", 0) + sum(10 * 5 ** lv * factor for lv in range(1, int(value(f"Machine_LV{world}", 1))))
    print(f"{total:.17g}")


PROGRESS = ("_Lv", "_LV0", "_LV1", "Gold", "ProductCoin", "TutorialID", "CurCash", "Cash0", "Cash1")


def kept(dump, folder):
    """The progress keys of a dump, each with its value, in the save or in one put aside beside it."""
    before = {k: (kind, v) for k, kind, v in (line.rstrip("\n").split("\t") for line in open(dump))}
    progress = {k: v for k, v in before.items() if k.endswith(PROGRESS)}
    candidates = [os.path.join(folder, "save.db")] + sorted(
        f for f in glob.glob(os.path.join(folder, "save.db.*")) if not f.endswith(("-wal", "-shm")))
    for candidate in candidates:
        if not os.path.exists(candidate):
            continue
        found = {k: (str(kind), str(v)) for k, (kind, v) in rows(candidate).items()}
        if all(found.get(k) == v for k, v in progress.items()):
            print(f"ok {os.path.basename(candidate)}")
            return
    print("lost: " + " ".join(sorted(progress)))


def main(argv):
    command, path = argv[1], argv[2]
    if command == "make":
        make(path, argv[3:])
    elif command == "get":
        row = connect_read_only(path).execute("SELECT value FROM entries WHERE key = ?", (argv[3],)).fetchone()
        if row is not None:
            print(row[0])
    elif command == "check":
        print(connect_read_only(path).execute("PRAGMA integrity_check").fetchone()[0])
    elif command == "dump":
        for key, kind, value in connect_read_only(path).execute("SELECT key, kind, value FROM entries ORDER BY key"):
            print(f"{key}\t{kind}\t{value}")
    elif command == "hold":
        hold(path, float(argv[3]))
    elif command == "ledger":
        ledger(path)
    elif command == "kept":
        kept(path, argv[3])
    elif command == "wealth":
        wealth(path)
    else:
        sys.exit(__doc__)


if __name__ == "__main__":
    main(sys.argv)
