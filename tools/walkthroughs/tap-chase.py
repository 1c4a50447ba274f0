#!/usr/bin/env python3
"""Writes a play script for the touch layout's tap type that walks the killer to the nearest victim by a tap and
stabs by a sideways swipe, again and again, until the level ends. Like chase.py it replays the game from the start
for every step, so the script it writes holds for this content and seed.

Usage: tools/walkthroughs/tap-chase.py PREFIX.play OUT.play [play options such as --touch]
"""
import json, math, os, shutil, subprocess, sys, tempfile

root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
tool = os.path.join(root, "tools", "Nightfray.Tools", "bin", "Release", "net10.0", "Nightfray.Tools.dll")
work = tempfile.mkdtemp(prefix="nightfray-tap-chase-")
lines = open(sys.argv[1]).read().rstrip("\n").split("\n")
out, options = sys.argv[2], sys.argv[3:]
STEP = 0.65  # units the killer walks in a frame
REACH = 16  # a stab reaches this far
MARGIN = 12  # screen pixels kept clear of the window's edge


def last_state(script):
    shutil.rmtree(os.path.join(work, "data"), ignore_errors=True)
    path = os.path.join(work, "step.play")
    open(path, "w").write("\n".join(script + ["state"]) + "\n")
    args = ["dotnet", tool, "play", path, "--data-dir", os.path.join(work, "data")] + options
    run = subprocess.run(args, capture_output=True, text=True)
    return [json.loads(l) for l in run.stdout.splitlines() if l.startswith("{")][-1]


def on_screen(state, x, y):
    """A level point as a script point: pixels of the window's logical screen, y up from its bottom."""
    left, bottom, width, height = state["view"]
    sw, sh = state["screen"]
    px, py = (x - left) / width * sw, (y - bottom) / height * sh
    return (int(min(max(px, MARGIN), sw - MARGIN)), int(min(max(py, MARGIN), sh - MARGIN)))


for _ in range(300):
    s = last_state(lines)
    if s.get("outcome") != "playing" or not s.get("victims"):
        print("ended:", s.get("outcome"), s.get("kills"), "kills at frame", s.get("frame"))
        break
    print("frame", s["frame"], "kills", s["kills"], file=sys.stderr, flush=True)
    kx, ky = s["killer"]
    vx, vy = min(s["victims"], key=lambda p: math.hypot(p[0] - kx, p[1] - ky))
    dx, dy = vx - kx, vy - ky
    d = math.hypot(dx, dy)
    if d < REACH:
        # Sideways below the killer, away from him, towards the victim.
        cx, cy = on_screen(s, kx, ky)
        y = max(MARGIN, cy - 60)
        a, b = (cx - 60, cx + 60) if dx >= 0 else (cx + 60, cx - 60)
        lines += [f"mouse down {a} {y}", f"move {(a + b) // 2} {y}", "wait 1", f"move {b} {y}", "wait 1",
                  f"mouse up {b} {y}", "wait 40"]
        continue
    # A tap just past the victim; the walk stops short of the marker, beside him.
    tx, ty = vx + dx / d * 4, vy + dy / d * 4
    lines += [f"click {' '.join(map(str, on_screen(s, tx, ty)))}", f"wait {max(10, min(60, int(d / STEP)))}"]
open(out, "w").write("\n".join(lines) + "\n")
shutil.rmtree(work, ignore_errors=True)
