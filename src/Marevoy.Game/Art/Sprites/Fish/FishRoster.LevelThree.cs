namespace Marevoy.Game.Art.Sprites.Fish;

public static partial class FishRoster
{
    private static void AddLevelThree(Dictionary<int, FishLook> looks)
    {
        // Guppy: a small grey body under a huge fan tail of orange fading to blue.
        looks[50] = new FishLook(P("#9aa5aa", "#e9edef", "#5c9cff") with { Tail = C("#ff6a36"), FinTip = C("#3a6cff"), Mark = C("#ff7a2a") })
        {
            Body = BodyShape.Slim,
            Length = 82,
            Depth = 0.3f,
            Spots = 3,
            SpotSize = 0.1f,
            Tail = Tail(TailShape.Veil, 0.9f, 1.05f),
            Dorsal = Fin(FinShape.Sail, 0.5f, 0.75f, 0.4f),
            EyeSize = 1.15f,
        };

        // Neon tetra: an electric blue line over a red lower rear.
        looks[51] = new FishLook(P("#3c5c6e", "#f2f5f7", "#d8e4ea") with { Mark = C("#2ee8ff"), Patch = C("#ff2a3c") })
        {
            Body = BodyShape.Slim,
            Length = 96,
            Depth = 0.32f,
            Bands = 1,
            BandStyle = BandStyle.Lengthwise,
            BandWidth = 0.16f,
            BandsFrom = 0.1f,
            BandsTo = 0.92f,
            Patch = Patch.RearBelly,
            EyeSize = 1.2f,
        };

        // Titan blue tang: a big indigo tang with pale blue lines and an orange tail.
        looks[52] = new FishLook(P("#2a3eb4", "#4a70e0", "#1b2a80") with { Mark = C("#7cd8ff"), Tail = C("#ff981a"), FinTip = C("#7cd8ff") })
        {
            Body = BodyShape.Tall,
            Length = 136,
            Depth = 0.56f,
            Bands = 3,
            BandStyle = BandStyle.Lengthwise,
            BandWidth = 0.05f,
            BandsFrom = 0.12f,
            BandsTo = 0.95f,
            Dorsal = Fin(FinShape.Long, 0.2f, 0.86f, 0.18f),
            Anal = Fin(FinShape.Long, 0.45f, 0.86f, 0.16f),
            Tail = Tail(TailShape.Lunate, 0.3f, 0.55f),
            Pectoral = PectoralShape.Round,
        };

        // Plakat: a crimson fighter with big fins edged in blue.
        looks[53] = new FishLook(P("#c2182e", "#e24050", "#c2182e") with { FinTip = C("#3a6aff") })
        {
            Body = BodyShape.Oval,
            Length = 96,
            Depth = 0.36f,
            Dorsal = Fin(FinShape.Sail, 0.45f, 0.74f, 0.55f),
            Anal = Fin(FinShape.Long, 0.3f, 0.88f, 0.45f),
            Pelvic = Fin(FinShape.Thread, 0.3f, 0.36f, 0.35f),
            Tail = Tail(TailShape.Round, 0.52f, 0.8f),
        };

        // Titan triggerfish: big, khaki and mottled, orange fins and a dark moustache.
        looks[54] = new FishLook(P("#b5a84a", "#e2d892", "#e2842a") with { Mark = C("#4e4a2a"), Accent = C("#3a3a28") })
        {
            Body = BodyShape.Diamond,
            Length = 150,
            Depth = 0.6f,
            Spots = 18,
            SpotSize = 0.045f,
            Lips = true,
            Mouth = MouthShape.Beak,
            Dorsal = Fin(FinShape.Triangle, 0.34f, 0.44f, 0.22f),
            Dorsal2 = Fin(FinShape.Round, 0.56f, 0.82f, 0.28f),
            Anal = Fin(FinShape.Round, 0.56f, 0.82f, 0.28f),
            Pelvic = FinSpec.None,
            Tail = Tail(TailShape.Truncate, 0.22f, 0.42f),
        };

        // Golden angelfish: the angelfish's tall fins in solid gold with an orange crown.
        looks[55] = new FishLook(P("#ffc21a", "#ffe27a", "#ffb000") with { FinTip = C("#fff0b0"), Patch = C("#ff8a1a") })
        {
            Body = BodyShape.Disc,
            Length = 100,
            Depth = 0.7f,
            Patch = Patch.Crown,
            Dorsal = Fin(FinShape.Tall, 0.3f, 0.7f, 0.78f),
            Anal = Fin(FinShape.Tall, 0.3f, 0.7f, 0.74f),
            Pelvic = Fin(FinShape.Thread, 0.3f, 0.38f, 0.5f),
            Tail = Tail(TailShape.Truncate, 0.26f, 0.5f),
        };

        // Molly (dalmatian): white with black spots and a sail on its back.
        looks[56] = new FishLook(P("#f3f3ee", "#ffffff", "#ecece4") with { FinTip = C("#c8c8c0") })
        {
            Body = BodyShape.Oval,
            Length = 102,
            Depth = 0.42f,
            Spots = 14,
            SpotSize = 0.05f,
            Dorsal = Fin(FinShape.Sail, 0.35f, 0.75f, 0.45f),
            Tail = Tail(TailShape.Round, 0.32f, 0.5f),
        };

        // Luvar: a big pink fish with a blunt forehead, a tiny eye and a crescent tail.
        looks[57] = new FishLook(P("#d98aa2", "#f6d6de", "#e2506a") with { Mark = C("#b46484") })
        {
            Body = BodyShape.Heavy,
            Length = 160,
            Depth = 0.46f,
            Spots = 22,
            SpotArea = SpotArea.Back,
            SpotSize = 0.03f,
            Tail = Tail(TailShape.Lunate, 0.36f, 0.6f),
            Dorsal = Fin(FinShape.Long, 0.55f, 0.86f, 0.12f),
            Anal = Fin(FinShape.Long, 0.6f, 0.86f, 0.1f),
            Pelvic = FinSpec.None,
            EyeSize = 0.7f,
        };

        // Arowana: long and silver with big scales, an upturned jaw with barbels, fins far back.
        looks[58] = new FishLook(P("#9fb4c2", "#eaf0f4", "#d67a8a") with { Accent = C("#c8d0d6") })
        {
            Body = BodyShape.Long,
            Length = 186,
            Scales = 0.3f,
            Mouth = MouthShape.Upturned,
            Barbels = true,
            Dorsal = Fin(FinShape.Long, 0.7f, 0.96f, 0.3f),
            Anal = Fin(FinShape.Long, 0.56f, 0.96f, 0.3f),
            Pelvic = Fin(FinShape.Triangle, 0.35f, 0.42f, 0.16f),
            Tail = Tail(TailShape.Spade, 0.34f, 0.5f),
        };
    }
}
