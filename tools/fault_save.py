#!/usr/bin/env python3
"""Save files for the fault suite, written and read the way another program would: straight through SQLite.

  fault_save.py make FILE KEY=VALUE...   a save holding these entries (VALUE: int:N, float:X or text:T)
  fault_save.py get FILE KEY             the entry's value, or nothing
  fault_save.py check FILE               "ok" when the file passes SQLite's integrity check
  fault_save.py dump FILE                every entry as KEY<TAB>KIND<TAB>VALUE, sorted, read without writing
  fault_save.py hold FILE SECONDS        holds the file's write lock that long, as a database browser with a
                                         transaction open would; prints "held" once it has it
"""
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
    else:
        sys.exit(__doc__)


if __name__ == "__main__":
    main(sys.argv)
