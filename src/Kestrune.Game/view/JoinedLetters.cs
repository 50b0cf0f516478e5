namespace Kestrune.Scroll.Game;

/// <summary>
/// Letters of a joining script (Arabic) shown one per view, each in the form it takes inside its word: a zero
/// width joiner on the side where it meets a neighbour asks the shaper for the initial, medial or final form,
/// so the separate views read as one joined word.
/// </summary>
internal static class JoinedLetters
{
    private const string Joiner = "\u200D";

    /// <summary>Whether the text has a letter of a joining script.</summary>
    public static bool IsJoining(string text)
    {
        foreach (char c in text)
        {
            if (c is >= '\u0620' and <= '\u064A' or >= '\u066E' and <= '\u06D3')
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The display form of every letter of <paramref name="letters"/> (text elements in reading order).</summary>
    public static string[] Forms(IReadOnlyList<string> letters)
    {
        var forms = new string[letters.Count];
        for (int i = 0; i < letters.Count; i++)
        {
            bool joinsPrevious = i > 0 && JoinsBoth(letters[i - 1]) && Joins(letters[i]);
            bool joinsNext = i < letters.Count - 1 && JoinsBoth(letters[i]) && Joins(letters[i + 1]);
            forms[i] = (joinsPrevious ? Joiner : "") + letters[i] + (joinsNext ? Joiner : "");
        }
        return forms;
    }

    /// <summary>Joins the letter before it (every Arabic letter but the hamza).</summary>
    private static bool Joins(string letter) => letter.Length > 0 && IsJoining(letter) && letter[0] != '\u0621';

    /// <summary>Joins on both sides; alef, dal, thal, ra, zain, waw, teh marbuta and their kin join only the letter before.</summary>
    private static bool JoinsBoth(string letter)
    {
        if (!Joins(letter))
        {
            return false;
        }
        return letter[0] switch
        {
            >= '\u0622' and <= '\u0625' or '\u0627' or '\u0629' or >= '\u062F' and <= '\u0632' or '\u0648' => false,
            >= '\u0671' and <= '\u0673' or >= '\u0675' and <= '\u0677' or >= '\u0688' and <= '\u0699' => false,
            '\u06C0' or >= '\u06C3' and <= '\u06CB' or '\u06CD' or '\u06CF' or '\u06D2' or '\u06D3' => false,
            _ => true,
        };
    }
}
