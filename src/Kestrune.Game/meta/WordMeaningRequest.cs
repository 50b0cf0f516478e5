namespace Kestrune;

/// <summary>
/// A tap on a word of the word area: the word's meaning opens at once when the player may see the whole
/// word (it is revealed, or its meaning was bought in this game); otherwise the ask box offers it first.
/// </summary>
internal static class WordMeaningRequest
{
    /// <summary>The word asked about, lower case.</summary>
    public static string lookupWord { get; private set; } = string.Empty;

    /// <summary>How many leading letters of the word the player may see.</summary>
    public static int showLength { get; private set; }

    /// <summary>Takes <paramref name="word"/> as the word asked about; true when its meaning must be paid for before it shows.</summary>
    public static bool Prepare(string word, int length, IBoughtMeanings bought)
    {
        lookupWord = LanguageCulture.ToLower(word, CurrentLanguage.Value);
        showLength = length;
        var letters = TextElements.Count(word);
        if (length >= letters)
        {
            return false;
        }

        if (bought.IsWordMeanBought(lookupWord))
        {
            showLength = letters;
            return false;
        }

        return true;
    }

    /// <summary>Records the meaning of the asked word as bought, so the whole word shows from now on in this game.</summary>
    internal static void MarkBought(IBoughtMeanings bought)
    {
        bought.BoughtWordMean(lookupWord);
        showLength = TextElements.Count(lookupWord);
    }
}
