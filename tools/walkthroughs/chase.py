#!/usr/bin/env python3
"""Writes a play script that walks the killer to the nearest victim and stabs, again and again, until the level
ends. It replays the game from the start for every step, so the script it writes holds for this content and seed.

Usage: tools/walkthroughs/chase.py PREFIX.play OUT.play [play options such as --level 80]
"""
import json, math, os, shutil, subprocess, sys, tempfile

root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
tool = os.path.join(root, "tools", "Nightfray.Tools", "bin", "Release", "net10.0", "Nightfray.Tools.dll")
work = tempfile.mkdtemp(prefix="nightfray-chase-")
lines = open(sys.argv[1]).read().rstrip("\n").split("\n")
out, options = sys.argv[2], sys.argv[3:]
STEP = 0.65  # units the killer walks in a frame


def last_state(script):
    shutil.rmtree(os.path.join(work, "data"), ignore_errors=True)
    path = os.path.join(work, "step.play")
    open(path, "w").write("\n".join(script + ["state"]) + "\n")
    args = ["dotnet", tool, "play", path, "--data-dir", os.path.join(work, "data")] + options
    run = subprocess.run(args, capture_output=True, text=True)
    return [json.loads(l) for l in run.stdout.splitlines() if l.startswith("{")][-1]


for _ in range(200):
    s = last_state(lines)
    if s.get("outcome") != "playing" or not s.get("victims"):
        print("ended:", s.get("outcome"), s.get("kills"), "kills at frame", s.get("frame"))
        break
    kx, ky = s["killer"]
    vx, vy = min(s["victims"], key=lambda p: math.hypot(p[0] - kx, p[1] - ky))
    dx, dy = vx - kx, vy - ky
    if math.hypot(dx, dy) < 9:
        lines += ["press E", "wait 40"]
        continue
    n = max(2, min(20, int(math.hypot(dx, dy) / STEP / 2)))
    if abs(dx) > 3:
        lines.append(f"hold {'D' if dx > 0 else 'A'} {max(2, min(n, int(abs(dx) / STEP)))}")
    if abs(dy) > 3:
        lines.append(f"hold {'W' if dy > 0 else 'S'} {max(2, min(n, int(abs(dy) / STEP)))}")
open(out, "w").write("\n".join(lines) + "\n")
shutil.rmtree(work, ignore_errors=True)
