namespace Marevoy.Game.Art.Sprites.Fish;

public static partial class FishRoster
{
    private static void AddLevelOne(Dictionary<int, FishLook> looks)
    {
        // Minnow: small olive fish with a dark line along its side.
        looks[0] = new FishLook(P("#86a04e", "#eef3dc", "#b9c97a") with { Mark = C("#3d4d2c") })
        {
            Body = BodyShape.Slim,
            Length = 92,
            Bands = 1,
            BandStyle = BandStyle.Lengthwise,
            BandWidth = 0.1f,
            BandsFrom = 0.12f,
            BandsTo = 1f,
            EyeSize = 1.1f,
        };

        // Smelt: slender, pale aqua with a bright silver stripe and a tiny rear fin.
        looks[1] = new FishLook(P("#74b3cc", "#f1f8fb", "#c2e3ee") with { Mark = C("#e6f5ff") })
        {
            Body = BodyShape.Slim,
            Length = 100,
            Depth = 0.24f,
            Bands = 1,
            BandStyle = BandStyle.Lengthwise,
            BandWidth = 0.14f,
            BandsFrom = 0.18f,
            BandsTo = 1f,
            Dorsal = Fin(FinShape.Triangle, 0.4f, 0.55f, 0.3f),
            Dorsal2 = Fin(FinShape.Round, 0.8f, 0.86f, 0.14f),
            EyeSize = 1.2f,
            Mouth = MouthShape.Smile,
        };

        // Dark chub: slate body with a dark side band and orange-red lower fins.
        looks[2] = new FishLook(P("#3f5269", "#cdd6df", "#e8663a") with { Mark = C("#1b2536"), Tail = C("#50627a") })
        {
            Body = BodyShape.Oval,
            Length = 100,
            Depth = 0.34f,
            Bands = 1,
            BandStyle = BandStyle.Lengthwise,
            BandWidth = 0.17f,
            BandsFrom = 0.15f,
            BandsTo = 1f,
            Anal = Fin(FinShape.Round, 0.58f, 0.8f, 0.3f),
            BellyLine = 0.4f,
        };

        // Clownfish: orange with three white bands rimmed in black, black-tipped round fins.
        looks[3] = new FishLook(P("#ff7816", "#ffa24a", "#ff8a2a") with { Mark = C("#ffffff"), MarkEdge = C("#1a1414"), FinTip = C("#2c160c") })
        {
            Body = BodyShape.Oval,
            Length = 96,
            Depth = 0.5f,
            Bands = 3,
            BandWidth = 0.12f,
            BandsFrom = 0.2f,
            BandsTo = 0.9f,
            Dorsal = Fin(FinShape.Round, 0.3f, 0.78f, 0.26f),
            Anal = Fin(FinShape.Round, 0.6f, 0.82f, 0.24f),
            Tail = Tail(TailShape.Round, 0.3f, 0.42f),
            Pectoral = PectoralShape.Round,
            EyeSize = 1.15f,
            Mouth = MouthShape.Smile,
        };

        // Sumatra (tiger barb): gold, four black bands, black fins with red edges.
        looks[4] = new FishLook(P("#f3b531", "#fbe7a6", "#25212b") with { Mark = C("#1b1b22"), FinTip = C("#ff4528"), Tail = C("#f5c34a") })
        {
            Body = BodyShape.Tall,
            Length = 92,
            Depth = 0.56f,
            Bands = 4,
            BandWidth = 0.08f,
            BandsFrom = 0.16f,
            BandsTo = 0.92f,
            Dorsal = Fin(FinShape.Triangle, 0.36f, 0.58f, 0.34f),
            Tail = Tail(TailShape.Forked, 0.34f, 0.46f),
        };

        // Serpae: red, with black fins tipped white.
        looks[5] = new FishLook(P("#e23e2a", "#ff8c6c", "#2a1b22") with { FinTip = C("#ffffff"), Tail = C("#e8493a") })
        {
            Body = BodyShape.Tall,
            Length = 90,
            Depth = 0.5f,
            Dorsal = Fin(FinShape.Sail, 0.38f, 0.58f, 0.42f),
            Anal = Fin(FinShape.Long, 0.5f, 0.85f, 0.24f),
        };

        // Golden flatfish: a flat golden oval fringed with fins, both eyes on top, orange freckles.
        looks[6] = new FishLook(P("#f2c02c", "#f8dc70", "#e6a41c") with { Mark = C("#c8761a") })
        {
            Body = BodyShape.Flat,
            Length = 110,
            Depth = 0.5f,
            Spots = 9,
            Dorsal = Fin(FinShape.Long, 0.1f, 0.94f, 0.16f),
            Anal = Fin(FinShape.Long, 0.22f, 0.94f, 0.15f),
            Pelvic = FinSpec.None,
            Tail = Tail(TailShape.Round, 0.22f, 0.36f),
            EyeSize = 0.9f,
        };
    }
}
