namespace Marevoy.Game.Art.Sprites.Fish;

public static partial class FishRoster
{
    private static void AddLevelFour(Dictionary<int, FishLook> looks)
    {
        // Mackerel: teal back with black wavy bars over a silver belly, finlets to the tail.
        looks[70] = new FishLook(P("#2a8a8c", "#eef4f6", "#5a8a9a") with { Mark = C("#15303a"), Accent = C("#8ab2ba") })
        {
            Body = BodyShape.Torpedo,
            Length = 150,
            Depth = 0.26f,
            Bands = 11,
            BandStyle = BandStyle.Wavy,
            BandsFrom = 0.2f,
            BandsTo = 0.85f,
            BellyLine = 0.52f,
            Finlets = true,
            Dorsal = Fin(FinShape.Triangle, 0.3f, 0.42f, 0.26f),
            Dorsal2 = Fin(FinShape.Triangle, 0.58f, 0.68f, 0.18f),
            Anal = Fin(FinShape.Triangle, 0.6f, 0.7f, 0.16f),
            Tail = Tail(TailShape.Forked, 0.3f, 0.85f),
        };

        // Herring: a plain silver fish with a blue back and a deeply forked tail.
        looks[71] = new FishLook(P("#2e5c90", "#e8eff7", "#9ab0c8"))
        {
            Body = BodyShape.Slim,
            Length = 140,
            Depth = 0.28f,
            BellyLine = 0.56f,
            EyeSize = 1.15f,
            Dorsal = Fin(FinShape.Triangle, 0.38f, 0.55f, 0.32f),
            Tail = Tail(TailShape.Forked, 0.36f, 0.75f),
        };

        // Goldstriped amberjack: blue back, a yellow stripe nose to tail and a yellow tail.
        looks[72] = new FishLook(P("#3a60a2", "#eef2f6", "#f2c02a") with { Mark = C("#f7d43a"), Tail = C("#f2c02a") })
        {
            Body = BodyShape.Torpedo,
            Length = 166,
            Bands = 1,
            BandStyle = BandStyle.Lengthwise,
            BandWidth = 0.1f,
            BandsFrom = 0.05f,
            BandsTo = 1f,
            BellyLine = 0.5f,
            Dorsal = Fin(FinShape.Long, 0.35f, 0.9f, 0.12f),
            Anal = Fin(FinShape.Long, 0.55f, 0.9f, 0.1f),
            Tail = Tail(TailShape.Forked, 0.32f, 0.85f),
        };

        // Big amberjack: dark violet back, an amber line, a dark bar through the eye.
        looks[73] = new FishLook(P("#5a4a78", "#e8e4ee", "#c89a3a") with { Mark = C("#d9b04a"), MarkEdge = C("#2a2238"), Tail = C("#a8884a") })
        {
            Body = BodyShape.Torpedo,
            Length = 182,
            Depth = 0.34f,
            Bands = 1,
            BandStyle = BandStyle.Lengthwise,
            BandWidth = 0.07f,
            BandsFrom = 0.18f,
            BandsTo = 1f,
            EyeBand = true,
            BellyLine = 0.5f,
            Dorsal = Fin(FinShape.Long, 0.35f, 0.9f, 0.14f),
            Anal = Fin(FinShape.Long, 0.55f, 0.9f, 0.12f),
            Tail = Tail(TailShape.Forked, 0.32f, 0.85f),
        };

        // Striped jewfish: a heavy grey-brown sea bass with dark bands, spiny back and a wide mouth.
        looks[74] = new FishLook(P("#7a6a5a", "#cabda8", "#5a4a3e") with { Mark = C("#3a2e26"), Iris = C("#c89a3a") })
        {
            Body = BodyShape.Heavy,
            Length = 176,
            Bands = 5,
            BandWidth = 0.07f,
            BandsFrom = 0.22f,
            BandsTo = 0.9f,
            Mouth = MouthShape.Wide,
            EyeSize = 0.9f,
            Dorsal = Fin(FinShape.Spiny, 0.22f, 0.55f, 0.28f),
            Dorsal2 = Fin(FinShape.Round, 0.6f, 0.82f, 0.22f),
            Anal = Fin(FinShape.Round, 0.62f, 0.82f, 0.2f),
            Tail = Tail(TailShape.Truncate, 0.22f, 0.5f),
        };

        // Bluefin tuna: sleek, deep blue over silver, yellow finlets and a crescent tail.
        looks[75] = new FishLook(P("#1c2e6a", "#e8eef6", "#2a3a6a") with { Accent = C("#ffd23a") })
        {
            Body = BodyShape.Torpedo,
            Length = 196,
            Finlets = true,
            BellyLine = 0.52f,
            EyeSize = 0.9f,
            Pectoral = PectoralShape.Wing,
            Dorsal = Fin(FinShape.Triangle, 0.3f, 0.46f, 0.18f),
            Dorsal2 = Fin(FinShape.Triangle, 0.56f, 0.66f, 0.26f),
            Anal = Fin(FinShape.Triangle, 0.58f, 0.68f, 0.22f),
            Tail = Tail(TailShape.Lunate, 0.3f, 1f),
        };

        // Coelacanth: steel blue with white blotches, fleshy lobed fins and a three-lobed tail.
        looks[76] = new FishLook(P("#2a4e8a", "#4a6ea8", "#2a4e8a") with { Mark = C("#e8eef8"), Iris = C("#e0c04a") })
        {
            Body = BodyShape.Heavy,
            Length = 172,
            Depth = 0.38f,
            Spots = 16,
            SpotSize = 0.05f,
            Scales = 0.16f,
            Dorsal = Fin(FinShape.Round, 0.34f, 0.48f, 0.32f),
            Dorsal2 = Fin(FinShape.Lobe, 0.62f, 0.72f, 0.34f),
            Anal = Fin(FinShape.Lobe, 0.62f, 0.72f, 0.32f),
            Pelvic = Fin(FinShape.Lobe, 0.42f, 0.5f, 0.3f),
            Pectoral = PectoralShape.Lobe,
            Tail = Tail(TailShape.Lobed, 0.42f, 0.95f),
            Mouth = MouthShape.Wide,
        };
    }
}
