using System.Text;

namespace Kestrune.Scroll.Data;

/// <summary>A word's meaning groups as the part-of-speech dictionary keeps them, with their text built once.</summary>
internal sealed class PartOfSpeechMeanings(PartOfSpeechMeaningItem[] meaningItems)
{
    private string description = string.Empty;

    public PartOfSpeechMeaningItem[] meaningItems = meaningItems;

    /// <summary>Every meaning numbered from 1 with its part of speech, separated by blank lines; built on first use.</summary>
    public string Description
    {
        get
        {
            if (description.Length == 0)
            {
                var text = new StringBuilder();
                var counter = 1;
                foreach (var item in meaningItems)
                {
                    foreach (var meaning in item.MeaningList ?? [])
                    {
                        text.Append(counter++).Append(".(").Append(item.PartOfSpeech).Append(") ").Append(meaning).Append("\n\n");
                    }
                }

                description = text.ToString();
            }

            return description;
        }
    }
}
