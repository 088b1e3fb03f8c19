/*
 * Assembles a semi-trailer from painted boxes, tubes and wheels added under a root object. Build
 * puts down the shared chassis and then hands over to one private method for the chosen body,
 * passing colours where variants share a shape. Nothing is kept between calls: every position is
 * worked out from the constants, with x = 0 on the centre line, y = 0 on the ground and the load
 * standing on DeckHeight. Build only adds parts, so it must run once per root, which
 * TrailerBodyLook ensures with its Built flag.
 */
using System.Numerics;
using Roadtown.Engine.Core;
using Roadtown.Engine.Rendering;

namespace Roadtown.Content.Missions.Truck;

/// <summary>
/// The ten semi-trailer bodies, built on a trailer root whose origin is the kingpin (on the ground under it): the
/// trailer runs from <see cref="Front"/> back to <see cref="Rear"/> along -z, on a deck at <see cref="DeckHeight"/>
/// with two axles at the back and landing legs behind the kingpin. 1 box van, 2 red box, 3 curtain-sider,
/// 4 tanker, 5 container, 6 timber flatbed, 7 reefer, 8 two short containers, 9 fuel tanker, 10 tipper.
/// </summary>
public static class TrailerBodies
{
    /// <summary>
    /// Used here only in the exception text; the switch in Build decides what is accepted, so a new
    /// body needs both a case there and a higher count.
    /// </summary>
    public const int Count = 10;
    public const float Front = 1.2f;
    public const float Rear = -10.3f;
    public const float Width = 2.5f;
    public const float DeckHeight = 1.25f;
    /// <summary>
    /// Wheel centres sit at half this height, so the tyres just touch the ground; a change here
    /// moves them too, but not the deck.
    /// </summary>
    public const float WheelDiameter = 1.0f;

    /// <summary>
    /// Rear is negative, so the subtraction adds up: 1.2 - (-10.3) = 11.5.
    /// </summary>
    public static float Length => Front - Rear;

    /// <summary>
    /// Parts that span the trailer are centred here, at (1.2 - 10.3) / 2 = -4.55, and not at the
    /// root's origin, which lies near the front.
    /// </summary>
    public static float Middle => (Front + Rear) / 2f;

    /// <summary>Builds variant <paramref name="variant"/> (1..10) under <paramref name="root"/>.</summary>
    public static void Build(GameObject root, int variant)
    {
        ArgumentNullException.ThrowIfNull(root);
        // The chassis goes on before the variant is checked, so a call that throws for a bad
        // number has already added it to the root.
        Chassis(root);
        switch (variant)
        {
            case 1: BoxVan(root, "#eef1f5", "#1f4e8c"); break;
            case 2: BoxVan(root, "#b8322a", "#f2f2f2"); break;
            case 3: Curtains(root); break;
            case 4: Tanker(root, "#c9ced6", "#7a8391"); break;
            case 5: Containers(root, new[] { "#d9661f" }); break;
            case 6: Timber(root); break;
            case 7: Reefer(root); break;
            case 8: Containers(root, new[] { "#2c6e49", "#1f4e8c" }); break;
            case 9: Tanker(root, "#f2c230", "#c4630f"); break;
            case 10: Tipper(root); break;
            default: throw new ArgumentOutOfRangeException(nameof(variant), variant, $"Trailer variants run 1..{Count}.");
        }
    }

    private static void Chassis(GameObject root)
    {
        var steel = TruckShapes.Paint("#30343b");
        var rubber = TruckShapes.Paint("#1b1c1f");
        var rim = TruckShapes.Paint("#b9bec7");
        // The deck's centre is half its thickness below DeckHeight, which makes DeckHeight its top
        // surface (1.05 to 1.25). The rails below span 0.65 to 1.05 and so meet its underside.
        TruckShapes.Box(root, "Deck", new Vector3(0, DeckHeight - 0.1f, Middle), new Vector3(Width, 0.2f, Length), steel);
        foreach (float side in new[] { -1f, 1f })
            TruckShapes.Box(root, "Rail", new Vector3(side * 0.45f, DeckHeight - 0.4f, Middle), new Vector3(0.18f, 0.4f, Length - 0.4f), steel);
        // The axles land at z = -9.0 and -7.8. Their spacing of 1.2 must stay above WheelDiameter
        // or the tyres would run into each other.
        foreach (float z in new[] { Rear + 1.3f, Rear + 2.5f })
        {
            foreach (float side in new[] { -1f, 1f })
            {
                TruckShapes.Wheel(root, "Tyre", new Vector3(side * (Width / 2f - 0.3f), WheelDiameter / 2f, z), WheelDiameter, 0.5f, rubber);
                // The tyre's outer face is at x = 1.2 and the thin rim disc spans 1.19 to 1.23, so
                // it shows on the outside yet stays within the deck's half width of 1.25.
                TruckShapes.Wheel(root, "Rim", new Vector3(side * (Width / 2f - 0.04f), WheelDiameter / 2f, z), WheelDiameter * 0.6f, 0.04f, rim);
            }
        }
        foreach (float side in new[] { -1f, 1f })
        {
            TruckShapes.Box(root, "Mudflap", new Vector3(side * (Width / 2f - 0.3f), 0.45f, Rear + 0.7f), new Vector3(0.55f, 0.6f, 0.04f), rubber);
            // The leg is DeckHeight - 0.2 = 1.05 tall and centred at half that, so it reaches
            // exactly from the ground to the underside of the deck.
            TruckShapes.Box(root, "Landing_Leg", new Vector3(side * 0.8f, (DeckHeight - 0.2f) / 2f, -1.8f), new Vector3(0.12f, DeckHeight - 0.2f, 0.12f), steel);
        }
        TruckShapes.Box(root, "Bumper", new Vector3(0, 0.55f, Rear + 0.1f), new Vector3(Width - 0.2f, 0.12f, 0.12f), steel);
        // Centred 0.01 behind Rear, the lights stand proud of the deck's end face; flush with it,
        // the two surfaces would flicker.
        foreach (float side in new[] { -1f, 1f })
            TruckShapes.Box(root, "Tail_Light", new Vector3(side * (Width / 2f - 0.25f), DeckHeight - 0.3f, Rear - 0.01f), new Vector3(0.3f, 0.14f, 0.04f), TruckShapes.Glow("#e0352b", 0.6f));
    }

    private static void BoxVan(GameObject root, string body, string stripe)
    {
        float h = 2.7f;
        TruckShapes.Box(root, "Box", new Vector3(0, DeckHeight + h / 2f, Middle), new Vector3(Width, h, Length), TruckShapes.Paint(body));
        // Each stripe is 0.02 thick and centred 0.01 outside the wall, so its inner face lies on
        // the wall and its outer face clears it. The doors use the same offset at the rear.
        foreach (float side in new[] { -1f, 1f })
            TruckShapes.Box(root, "Stripe", new Vector3(side * (Width / 2f + 0.01f), DeckHeight + 0.6f, Middle), new Vector3(0.02f, 0.35f, Length - 0.6f), TruckShapes.Paint(stripe));
        TruckShapes.Box(root, "Doors", new Vector3(0, DeckHeight + h / 2f, Rear - 0.01f), new Vector3(Width - 0.1f, h - 0.1f, 0.03f), TruckShapes.Striped(body, new Vector2(2f, 1f)));
    }

    private static void Curtains(GameObject root)
    {
        float h = 2.7f;
        // The curtain block is slightly smaller than the body on every side: its top at 3.9 meets
        // the underside of the roof, and its ends finish inside the headboard and the doors, so no
        // faces coincide.
        TruckShapes.Box(root, "Curtains", new Vector3(0, DeckHeight + h / 2f, Middle), new Vector3(Width - 0.04f, h - 0.1f, Length - 0.1f), TruckShapes.Striped("#3a6fb0", new Vector2(18f, 1f)));
        TruckShapes.Box(root, "Roof", new Vector3(0, DeckHeight + h, Middle), new Vector3(Width, 0.1f, Length), TruckShapes.Paint("#dfe3ea"));
        TruckShapes.Box(root, "Headboard", new Vector3(0, DeckHeight + h / 2f, Front - 0.05f), new Vector3(Width, h, 0.1f), TruckShapes.Paint("#dfe3ea"));
        TruckShapes.Box(root, "Doors", new Vector3(0, DeckHeight + h / 2f, Rear + 0.05f), new Vector3(Width, h, 0.1f), TruckShapes.Paint("#dfe3ea"));
    }

    private static void Tanker(GameObject root, string shell, string bands)
    {
        // The tank is 1.2 shorter than the deck, running from z = -9.7 to 0.6, which leaves room
        // behind it for the ladder at -9.75.
        float d = 2.3f, len = Length - 1.2f;
        TruckShapes.Tube(root, "Tank", new Vector3(0, DeckHeight + d / 2f, Middle), d, len, TruckShapes.Paint(shell));
        // The factors are shares of the tank's length, giving bands at z = -7.64, -4.55 and -1.46.
        // Their extra 0.06 of diameter lifts them 0.03 off the shell.
        foreach (float t in new[] { -0.3f, 0f, 0.3f })
            TruckShapes.Tube(root, "Tank_Band", new Vector3(0, DeckHeight + d / 2f, Middle + t * len), d + 0.06f, 0.2f, TruckShapes.Paint(bands));
        TruckShapes.Box(root, "Walkway", new Vector3(0, DeckHeight + d + 0.03f, Middle), new Vector3(0.6f, 0.06f, len * 0.8f), TruckShapes.Paint("#5b616b"));
        TruckShapes.Box(root, "Ladder", new Vector3(0, DeckHeight + d / 2f, Rear + 0.55f), new Vector3(0.45f, d, 0.06f), TruckShapes.Paint("#5b616b"));
    }

    private static void Containers(GameObject root, string[] colours)
    {
        float h = 2.6f;
        // The deck less 0.2 at each end is shared equally, one slot per colour: 11.1 for one
        // container, 5.55 each for two.
        float each = (Length - 0.4f) / colours.Length;
        for (int i = 0; i < colours.Length; i++)
        {
            // Slots are filled from the front backwards and i + 0.5 gives the middle of each. With
            // two colours the centres are -1.775 and -7.325, and the 0.15 taken off each box
            // leaves the gap between them.
            float z = Front - 0.2f - each * (i + 0.5f);
            TruckShapes.Box(root, "Container", new Vector3(0, DeckHeight + h / 2f, z), new Vector3(Width - 0.05f, h, each - 0.15f), TruckShapes.Striped(colours[i], new Vector2(1f, 14f / colours.Length)));
        }
    }

    private static void Timber(GameObject root)
    {
        var wood = TruckShapes.Paint("#8d5524");
        var ends = TruckShapes.Paint("#d8b07a");
        for (int row = 0; row < 3; row++)
        {
            // The stack holds 4, 3 and 2 logs, nine in all.
            int logs = 4 - row;
            for (int k = 0; k < logs; k++)
            {
                // Centres each row on x = 0. Four logs lie at -0.87, -0.29, 0.29 and 0.87, three
                // at -0.58, 0 and 0.58, so each upper log rests over the gap between two lower
                // ones.
                float x = (k - (logs - 1) / 2f) * 0.58f;
                float y = DeckHeight + 0.3f + row * 0.5f;
                TruckShapes.Tube(root, "Log", new Vector3(x, y, Middle), 0.55f, Length - 0.8f, wood);
                // The pale disc covers the cut face at the rear only; the logs end at z = -9.9 and
                // it sits just behind them.
                TruckShapes.Tube(root, "Log_End", new Vector3(x, y, Rear + 0.39f), 0.5f, 0.02f, ends);
            }
        }
        foreach (float z in new[] { Front - 0.8f, Middle, Rear + 1.2f })
        {
            // The stakes' inner faces are at x = 1.15, just outside the bottom row's edge at 0.87
            // + 0.275 = 1.145. Wider log spacing would push logs through them.
            foreach (float side in new[] { -1f, 1f })
                TruckShapes.Box(root, "Stake", new Vector3(side * (Width / 2f - 0.05f), DeckHeight + 0.9f, z), new Vector3(0.1f, 1.8f, 0.1f), TruckShapes.Paint("#30343b"));
        }
    }

    private static void Reefer(GameObject root)
    {
        float h = 2.75f;
        TruckShapes.Box(root, "Box", new Vector3(0, DeckHeight + h / 2f, Middle), new Vector3(Width, h, Length), TruckShapes.Striped("#f4f6f9", new Vector2(10f, 1f)));
        // The unit hangs on the front wall, from z = 1.2 to 1.7, so this body reaches beyond Front
        // and Length does not include it.
        TruckShapes.Box(root, "Fridge_Unit", new Vector3(0, DeckHeight + h - 0.7f, Front + 0.25f), new Vector3(Width - 0.4f, 1.1f, 0.5f), TruckShapes.Paint("#5b616b"));
        TruckShapes.Box(root, "Fridge_Grille", new Vector3(0, DeckHeight + h - 0.7f, Front + 0.51f), new Vector3(Width - 0.7f, 0.8f, 0.02f), TruckShapes.Striped("#30343b", new Vector2(1f, 6f)));
        foreach (float side in new[] { -1f, 1f })
            TruckShapes.Box(root, "Logo", new Vector3(side * (Width / 2f + 0.01f), DeckHeight + h / 2f, Middle), new Vector3(0.02f, 1.2f, 4f), TruckShapes.Paint("#4aa3ff"));
    }

    private static void Tipper(GameObject root)
    {
        var steel = TruckShapes.Paint("#7a8391");
        float h = 1.6f;
        TruckShapes.Box(root, "Tub_Floor", new Vector3(0, DeckHeight + 0.05f, Middle), new Vector3(Width, 0.1f, Length), steel);
        foreach (float side in new[] { -1f, 1f })
            TruckShapes.Box(root, "Tub_Side", new Vector3(side * (Width / 2f - 0.05f), DeckHeight + h / 2f, Middle), new Vector3(0.1f, h, Length), TruckShapes.Striped("#7a8391", new Vector2(12f, 1f)));
        TruckShapes.Box(root, "Tub_Front", new Vector3(0, DeckHeight + h / 2f, Front - 0.05f), new Vector3(Width, h, 0.1f), steel);
        TruckShapes.Box(root, "Tub_Tail", new Vector3(0, DeckHeight + h / 2f, Rear + 0.05f), new Vector3(Width, h, 0.1f), steel);
        // The load is a slab 0.5 thick, not a full tub: it spans y = 2.25 to 2.75, leaving 0.1 of
        // wall above it. Its width of 2.3 exactly fills the space between the sides.
        TruckShapes.Box(root, "Gravel", new Vector3(0, DeckHeight + h - 0.35f, Middle), new Vector3(Width - 0.2f, 0.5f, Length - 0.3f), new Material(Color.Hex("#9a8f7f")) { Texture = "asphalt", TextureScale = new Vector2(4f, 4f) });
    }
}
