namespace Marevoy.Game.Art.Sprites.Fish;

public static partial class FishRoster
{
    // The fish that bite the ship's fuel: frowning, red-eyed and toothy, each bigger than the last.
    private static void AddAttackers(Dictionary<int, FishLook> looks)
    {
        // Piranha: grey-silver with a red belly and a row of sharp teeth.
        looks[80] = new FishLook(P("#7a8a97", "#e8402a", "#5a6a77") with { Mark = C("#b0c0cc"), Iris = C("#d02a1a") })
        {
            Body = BodyShape.Tall,
            Length = 104,
            Depth = 0.62f,
            BellyLine = 0.38f,
            Spots = 10,
            SpotSize = 0.03f,
            Mouth = MouthShape.Wide,
            Teeth = Teeth.Sharp,
            Angry = true,
            Dorsal2 = Fin(FinShape.Round, 0.82f, 0.88f, 0.1f),
            Anal = Fin(FinShape.Long, 0.55f, 0.86f, 0.2f),
            Tail = Tail(TailShape.Forked, 0.28f, 0.5f),
        };

        // Pacu: dark and heavy with an orange chest and square, human-looking teeth.
        looks[81] = new FishLook(P("#3a3e47", "#6a6e77", "#2a2e37") with { Patch = C("#f07a2a"), Iris = C("#e08a1a") })
        {
            Body = BodyShape.Tall,
            Length = 124,
            Depth = 0.6f,
            Patch = Patch.Throat,
            Mouth = MouthShape.Wide,
            Teeth = Teeth.Flat,
            Angry = true,
            Anal = Fin(FinShape.Round, 0.58f, 0.84f, 0.22f),
            Tail = Tail(TailShape.Truncate, 0.24f, 0.48f),
        };

        // Tigerfish: silver with black stripes, red fins and long fangs.
        looks[82] = new FishLook(P("#c8d2d9", "#f2f5f7", "#e8402a") with { Mark = C("#1e2028"), Tail = C("#e8402a"), Iris = C("#f2c02a") })
        {
            Body = BodyShape.Torpedo,
            Length = 150,
            Depth = 0.32f,
            Bands = 4,
            BandStyle = BandStyle.Lengthwise,
            BandWidth = 0.06f,
            BandsFrom = 0.2f,
            BandsTo = 1f,
            Mouth = MouthShape.Wide,
            Teeth = Teeth.Fangs,
            Angry = true,
            Dorsal = Fin(FinShape.Triangle, 0.42f, 0.55f, 0.32f),
            Dorsal2 = Fin(FinShape.Round, 0.82f, 0.88f, 0.1f),
            Tail = Tail(TailShape.Forked, 0.3f, 0.8f),
        };

        // Goliath tigerfish: a bigger, darker olive tigerfish with a blazing orange tail.
        looks[83] = new FishLook(P("#6a7a5a", "#d8dcc8", "#d85a2a") with { Mark = C("#2a3024"), Tail = C("#e0641e"), Iris = C("#ff5a1a") })
        {
            Body = BodyShape.Heavy,
            Length = 182,
            Depth = 0.36f,
            Bands = 5,
            BandStyle = BandStyle.Lengthwise,
            BandWidth = 0.05f,
            BandsFrom = 0.2f,
            BandsTo = 1f,
            Mouth = MouthShape.Wide,
            Teeth = Teeth.Fangs,
            Angry = true,
            Dorsal = Fin(FinShape.Triangle, 0.38f, 0.55f, 0.36f),
            Tail = Tail(TailShape.Forked, 0.3f, 0.9f),
        };

        // Behemoth: a huge armoured purple beast with crimson-tipped spines, fangs and a glowing red eye.
        looks[84] = new FishLook(P("#3a2450", "#6a3a6a", "#2a1838") with { FinTip = C("#c8305a"), Iris = C("#ff2a2a") })
        {
            Body = BodyShape.Heavy,
            Length = 200,
            Depth = 0.5f,
            Scales = 0.14f,
            Mouth = MouthShape.Wide,
            Teeth = Teeth.Fangs,
            Angry = true,
            Dorsal = Fin(FinShape.Spiny, 0.2f, 0.7f, 0.4f),
            Anal = Fin(FinShape.Spiny, 0.55f, 0.85f, 0.25f),
            Tail = Tail(TailShape.Lunate, 0.3f, 0.7f),
            Pectoral = PectoralShape.Wing,
        };
    }
}
