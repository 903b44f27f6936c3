namespace Marevoy.Game.Art.Sound.Music;

/// <summary>
/// The little notation songs are written in. A line is a row of steps separated by spaces: a note
/// name starts a note ("E5", accented "E5!", soft "E5_"), "-" holds the note before, "." is a rest and
/// "|" marks a bar line, which is checked against the bar length so a miscounted bar fails at once.
/// </summary>
internal static class StepText
{
    public const float Normal = 0.82f;
    public const float Accent = 1f;
    public const float Soft = 0.6f;

    /// <summary>A note found in a line, in steps from the line's start.</summary>
    public readonly record struct Step(int Start, int Length, string Token, float Velocity);

    /// <summary>
    /// Splits <paramref name="text"/> into notes. Each note token is handed back as written (minus its
    /// accent mark), so the same reader serves note names, chord degrees and drum letters.
    /// </summary>
    public static List<Step> Read(string text, int stepsPerBar, out int totalSteps)
    {
        var steps = new List<Step>();
        int position = 0;
        int barStart = 0;
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    CheckBar(text, position - barStart, stepsPerBar);
                    barStart = position;
                    continue;
                case "-":
                    Hold(steps, position, text);
                    break;
                case ".":
                    break;
                default:
                    steps.Add(Note(token, position));
                    break;
            }

            position++;
        }

        if (position > barStart)
        {
            CheckBar(text, position - barStart, stepsPerBar);
        }

        totalSteps = position;
        return steps;
    }

    private static Step Note(string token, int position)
    {
        char last = token[^1];
        return last switch
        {
            '!' => new Step(position, 1, token[..^1], Accent),
            '_' => new Step(position, 1, token[..^1], Soft),
            _ => new Step(position, 1, token, Normal),
        };
    }

    private static void Hold(List<Step> steps, int position, string text)
    {
        if (steps.Count == 0 || steps[^1].Start + steps[^1].Length != position)
        {
            throw new FormatException($"'-' holds nothing in \"{text}\"");
        }

        steps[^1] = steps[^1] with { Length = steps[^1].Length + 1 };
    }

    private static void CheckBar(string text, int length, int stepsPerBar)
    {
        if (length != stepsPerBar)
        {
            throw new FormatException($"a bar of {length} steps (not {stepsPerBar}) in \"{text}\"");
        }
    }
}
