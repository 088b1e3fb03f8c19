#!/usr/bin/env python3
"""Writes one lineup script per player vehicle (vehicle-NN.txt beside this file) from the vehicle catalogue.

Each script reaches the day city, sends the walking player off to the pizza shop and photographs the parked
vehicle, standing across the high street, from its left side, its right side and from behind; then the player
sits in it at its parking spot and the chase camera shows it as it is driven. The views are
taken without stepping the game between placing and drawing, so nothing moves in between.
"""
import pathlib
import re

HERE = pathlib.Path(__file__).resolve().parent
ROOT = HERE.parent.parent
CATALOG = ROOT / "src/Roadtown.Content/Vehicles/Bodies/VehicleBodyCatalog.cs"
TEMPLATES = ROOT / "src/Roadtown.Content/Vehicles/PlayerVehicleCatalogue.cs"

# The high street runs along X; the vehicle stands in its middle. Spot headings: the vehicle spot faces -X,
# the start faces +X, the pizza shop faces -Z.
STREET_X, STREET_Z = -102.0, 89.5
TAN_HALF_V = 0.5774            # walking camera: 60 degrees vertical
TAN_HALF_H = TAN_HALF_V * 16 / 9


def vehicles():
    names = dict((int(n), t) for n, t in re.findall(r'new\((\d+), "([A-Za-z_]+)"', TEMPLATES.read_text()))
    row = re.compile(r'Add\(list, (\d+), VehicleKind\.\w+, BodyStyle\.\w+, "[^"]+", "#[0-9a-f]+", ([^)]*)\);')
    for m in row.finditer(CATALOG.read_text()):
        n = int(m.group(1))
        length, width, height, clearance = (float(v.strip().rstrip("f")) for v in m.group(2).split(",")[:4])
        yield n, names[n], length, width, height, clearance


def script(n, template, length, width, height, clearance):
    root = template + "(Clone)"
    top = clearance + height
    y = max(clearance + height * 0.55, 0.3)
    side = width / 2 + max(length / (0.6 * 2 * TAN_HALF_H), top / (0.65 * 2 * TAN_HALF_V), 0.7)
    back = length / 2 + max(width / (0.45 * 2 * TAN_HALF_H), top / (0.55 * 2 * TAN_HALF_V), 0.9)
    f = lambda v: f"{v:.2f}"
    return f"""# Lineup: vehicle {n} ({template}) from the left, the right and behind, in the day city.
# Run from the folder the pictures go to, with a data dir whose prefs.json selects vehicle {n}.
wait 2.5
key Enter tap
click MainMenu.Button_Next
click ModeSelection.Button_FreeMode
click TimeSelection_Buttons.Button_01
click TimeSelection.Next
wait 5
expect scene City_Day
send City_Traffic Clear
place Player at PizzaShop_Player_StartPosition
place {root} at PizzaShop_Player_StartPosition
place {root} {f(STREET_X)} 0 {f(STREET_Z)}
place Player_Camera at Player_Vehicle_Spot
place Player_Camera {f(STREET_X + side)} {f(y)} {f(STREET_Z)}
screenshot vehicle-{n:02d}-left.png
place Player_Camera at Player_StartPosition
place Player_Camera {f(STREET_X - side)} {f(y)} {f(STREET_Z)}
screenshot vehicle-{n:02d}-right.png
place {root} at Player_Vehicle_Spot
place {root} {f(STREET_X)} 0 {f(STREET_Z)}
place Player_Camera at Player_Vehicle_Spot
place Player_Camera {f(STREET_X + back)} {f(y + 0.15 * top)} {f(STREET_Z)}
screenshot vehicle-{n:02d}-back.png
place {root} at Player_Vehicle_Spot
place Player at Entry_Trigger
frames 5
key E tap
wait 2.5
screenshot vehicle-{n:02d}-chase.png
"""


if __name__ == "__main__":
    count = 0
    for v in vehicles():
        (HERE / f"vehicle-{v[0]:02d}.txt").write_text(script(*v))
        count += 1
    print(f"wrote {count} lineup scripts")
