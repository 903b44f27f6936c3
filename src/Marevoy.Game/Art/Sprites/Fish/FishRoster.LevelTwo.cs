namespace Marevoy.Game.Art.Sprites.Fish;

public static partial class FishRoster
{
    private static void AddLevelTwo(Dictionary<int, FishLook> looks)
    {
        AddPondFish(looks);
        AddButterflies(looks);
        AddTangsAndFriends(looks);
    }

    private static void AddPondFish(Dictionary<int, FishLook> looks)
    {
        // Carp: bronze and scaly, barbels, a long back fin.
        looks[20] = new FishLook(P("#b7832c", "#f2d48a", "#c96a2c") with { Accent = C("#dba35c") })
        {
            Length = 122,
            Depth = 0.42f,
            Scales = 0.17f,
            Barbels = true,
            Dorsal = Fin(FinShape.Long, 0.3f, 0.72f, 0.22f),
            Tail = Tail(TailShape.Forked, 0.32f, 0.48f),
        };

        // Leather carp: smooth olive skin with a few big scales along the back.
        looks[21] = new FishLook(P("#6e7a58", "#dcd4b0", "#8c7a58") with { Mark = C("#96a078"), Accent = C("#b8ac84") })
        {
            Length = 126,
            Depth = 0.45f,
            Spots = 5,
            SpotArea = SpotArea.Back,
            SpotSize = 0.09f,
            Barbels = true,
            Dorsal = Fin(FinShape.Long, 0.3f, 0.72f, 0.24f),
            Tail = Tail(TailShape.Forked, 0.3f, 0.5f),
        };

        // Goldfish: round and orange with a long, flowing double tail and big eyes.
        looks[23] = new FishLook(P("#ff7a16", "#ffc05a", "#ff9a3a") with { FinTip = C("#ffe2ae") })
        {
            Body = BodyShape.Round,
            Length = 98,
            Scales = 0.14f,
            Tail = Tail(TailShape.Flowing, 0.78f, 0.72f),
            Dorsal = Fin(FinShape.Round, 0.3f, 0.66f, 0.34f),
            Anal = Fin(FinShape.Round, 0.62f, 0.8f, 0.24f),
            Pelvic = Fin(FinShape.Round, 0.36f, 0.48f, 0.2f),
            EyeSize = 1.3f,
            Mouth = MouthShape.Smile,
        };

        // Blowfish: a spiny, freckled sandy ball with a white belly and a little beak.
        looks[24] = new FishLook(P("#e6c46c", "#fffaf0", "#f0cf7c") with { Mark = C("#8a6636") })
        {
            Body = BodyShape.Puffer,
            Length = 100,
            Spots = 10,
            SpotArea = SpotArea.Back,
            SpotSize = 0.05f,
            Spikes = true,
            Dorsal = Fin(FinShape.Round, 0.7f, 0.86f, 0.14f),
            Anal = Fin(FinShape.Round, 0.7f, 0.86f, 0.12f),
            Pelvic = FinSpec.None,
            Tail = Tail(TailShape.Round, 0.22f, 0.28f),
            Mouth = MouthShape.Beak,
            EyeSize = 1.35f,
            Pectoral = PectoralShape.Round,
            BellyLine = 0.5f,
        };

        // Flatfish: a sandy brown flat oval speckled dark, with a square tail.
        looks[25] = new FishLook(P("#9a7954", "#c9ac80", "#8a6a48") with { Mark = C("#5c452f") })
        {
            Body = BodyShape.Flat,
            Length = 116,
            Depth = 0.52f,
            Spots = 15,
            SpotSize = 0.045f,
            Dorsal = Fin(FinShape.Long, 0.1f, 0.94f, 0.16f),
            Anal = Fin(FinShape.Long, 0.22f, 0.94f, 0.15f),
            Pelvic = FinSpec.None,
            Tail = Tail(TailShape.Truncate, 0.2f, 0.34f),
            EyeSize = 0.9f,
        };
    }

    private static void AddButterflies(Dictionary<int, FishLook> looks)
    {
        // Butterflyfish: a yellow disc, a black band through the eye and a false eye on the back fin.
        looks[22] = new FishLook(P("#ffd43a", "#fff4c4", "#ffc21a") with { Mark = C("#1c1c24"), Patch = C("#ffffff") })
        {
            Body = BodyShape.Disc,
            Length = 102,
            Depth = 0.8f,
            EyeBand = true,
            EyeSpot = EyeSpot.Dorsal,
            Snout = 0.06f,
            Dorsal = Fin(FinShape.Long, 0.25f, 0.86f, 0.2f),
            Anal = Fin(FinShape.Long, 0.5f, 0.86f, 0.17f),
            Tail = Tail(TailShape.Truncate, 0.2f, 0.34f),
        };

        // Longnose butterflyfish: bright yellow, a black crown and a long tube snout.
        looks[26] = new FishLook(P("#ffd218", "#ffe468", "#ffc400") with { Patch = C("#1c1c24") })
        {
            Body = BodyShape.Disc,
            Length = 100,
            Depth = 0.72f,
            Patch = Patch.Crown,
            Snout = 0.3f,
            EyeSpot = EyeSpot.Anal,
            Dorsal = Fin(FinShape.Spiny, 0.25f, 0.86f, 0.2f),
            Anal = Fin(FinShape.Long, 0.48f, 0.86f, 0.18f),
            Tail = Tail(TailShape.Truncate, 0.2f, 0.34f),
        };

        // Angelfish: silver with black bands and very tall swept fins, threads below.
        looks[27] = new FishLook(P("#d9dde7", "#f6f7fb", "#c6ccd8") with { Mark = C("#2a2a36"), FinTip = C("#9aa3b6") })
        {
            Body = BodyShape.Disc,
            Length = 92,
            Depth = 0.7f,
            Bands = 3,
            BandWidth = 0.07f,
            BandsFrom = 0.16f,
            BandsTo = 0.72f,
            Dorsal = Fin(FinShape.Tall, 0.3f, 0.7f, 0.78f),
            Anal = Fin(FinShape.Tall, 0.3f, 0.7f, 0.74f),
            Pelvic = Fin(FinShape.Thread, 0.3f, 0.38f, 0.5f),
            Tail = Tail(TailShape.Truncate, 0.26f, 0.5f),
        };

        // Threadfin butterflyfish: white with grey chevrons, a yellow rear, a thread off the back fin.
        looks[28] = new FishLook(P("#f4f4ee", "#ffffff", "#ffd43c") with { Mark = C("#80869a"), MarkEdge = C("#1c1c24"), Patch = C("#ffcf28") })
        {
            Body = BodyShape.Disc,
            Length = 104,
            Depth = 0.76f,
            Patch = Patch.Rear,
            Bands = 6,
            BandStyle = BandStyle.Chevron,
            BandsFrom = 0.25f,
            BandsTo = 0.8f,
            EyeBand = true,
            EyeSpot = EyeSpot.Dorsal,
            Dorsal = Fin(FinShape.Thread, 0.25f, 0.8f, 0.24f),
            Anal = Fin(FinShape.Long, 0.5f, 0.86f, 0.17f),
            Tail = Tail(TailShape.Truncate, 0.2f, 0.34f),
        };

        // Copperband: white with black-rimmed copper bands, a long snout and a false eye.
        looks[34] = new FishLook(P("#f7f3ea", "#ffffff", "#f5a33a") with { Mark = C("#f0861e"), MarkEdge = C("#1c1c24"), Patch = C("#ffffff") })
        {
            Body = BodyShape.Disc,
            Length = 102,
            Depth = 0.74f,
            Bands = 4,
            BandWidth = 0.09f,
            BandsFrom = 0.12f,
            BandsTo = 0.86f,
            Snout = 0.24f,
            EyeSpot = EyeSpot.Dorsal,
            Dorsal = Fin(FinShape.Long, 0.3f, 0.86f, 0.22f),
            Anal = Fin(FinShape.Long, 0.5f, 0.86f, 0.18f),
            Tail = Tail(TailShape.Truncate, 0.2f, 0.34f),
        };
    }

    private static void AddTangsAndFriends(Dictionary<int, FishLook> looks)
    {
        // Blue tang: royal blue with a dark side mark and a yellow tail.
        looks[29] = new FishLook(P("#1f5fd8", "#3c80f0", "#1f5fd8") with { Mark = C("#0d1838"), Tail = C("#ffd21a"), FinTip = C("#0c1430") })
        {
            Body = BodyShape.Tall,
            Length = 112,
            Depth = 0.56f,
            Bands = 1,
            BandStyle = BandStyle.Lengthwise,
            BandWidth = 0.2f,
            BandsFrom = 0.15f,
            BandsTo = 0.95f,
            Dorsal = Fin(FinShape.Long, 0.2f, 0.86f, 0.16f),
            Anal = Fin(FinShape.Long, 0.45f, 0.86f, 0.14f),
            Tail = Tail(TailShape.Lunate, 0.28f, 0.5f),
            EyeSize = 1.1f,
        };

        // Buenos Aires tetra: silver with red fins and a black spot at the tail.
        looks[30] = new FishLook(P("#c7d2d9", "#eef2f5", "#ea403a") with { Patch = C("#f7f7f7") })
        {
            Body = BodyShape.Slim,
            Length = 100,
            Depth = 0.38f,
            EyeSpot = EyeSpot.Stalk,
            Dorsal2 = Fin(FinShape.Round, 0.82f, 0.88f, 0.1f),
            Tail = Tail(TailShape.Forked, 0.34f, 0.5f),
        };

        // Clown triggerfish: black, big white spots below, a yellow saddle and yellow lips.
        looks[31] = new FishLook(P("#1e1e27", "#262630", "#2a2a34") with { Mark = C("#ffffff"), Patch = C("#ffcf28"), Accent = C("#ffcf28"), FinTip = C("#f2c34a") })
        {
            Body = BodyShape.Diamond,
            Length = 112,
            Spots = 8,
            SpotArea = SpotArea.Belly,
            SpotSize = 0.1f,
            Patch = Patch.Saddle,
            Lips = true,
            Mouth = MouthShape.Beak,
            Dorsal = Fin(FinShape.Triangle, 0.36f, 0.46f, 0.2f),
            Dorsal2 = Fin(FinShape.Round, 0.58f, 0.82f, 0.26f),
            Anal = Fin(FinShape.Round, 0.58f, 0.82f, 0.26f),
            Pelvic = FinSpec.None,
            Tail = Tail(TailShape.Truncate, 0.22f, 0.4f),
        };

        // Yellow tang: all bright yellow, an oval disc with long soft fins.
        looks[32] = new FishLook(P("#ffe01a", "#fff06a", "#ffd400"))
        {
            Body = BodyShape.Tall,
            Length = 104,
            Depth = 0.74f,
            Snout = 0.07f,
            Dorsal = Fin(FinShape.Long, 0.15f, 0.86f, 0.22f),
            Anal = Fin(FinShape.Long, 0.4f, 0.86f, 0.2f),
            Tail = Tail(TailShape.Lunate, 0.24f, 0.4f),
            Pelvic = FinSpec.None,
        };

        // Discus: a round red-brown disc with wavy turquoise stripes and a red eye.
        looks[33] = new FishLook(P("#d8432e", "#f07a3a", "#e05a2a") with { Mark = C("#3cd2e2"), FinTip = C("#3cd2e2"), Iris = C("#c8281a") })
        {
            Body = BodyShape.Disc,
            Length = 104,
            Depth = 0.92f,
            Bands = 6,
            BandStyle = BandStyle.Lengthwise,
            BandWidth = 0.045f,
            BandsFrom = 0.1f,
            BandsTo = 0.96f,
            Dorsal = Fin(FinShape.Long, 0.2f, 0.9f, 0.12f),
            Anal = Fin(FinShape.Long, 0.35f, 0.9f, 0.12f),
            Tail = Tail(TailShape.Round, 0.18f, 0.3f),
        };
    }
}
