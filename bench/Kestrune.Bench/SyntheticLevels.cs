namespace Kestrune.Bench;

/// <summary>A reproducible list of made-up levels: 3 to 14 words of 3 to 10 letters drawn with English letter frequencies.</summary>
internal static class SyntheticLevels
{
    // Relative frequency of A to Z in English text, in tenths of a percent.
    private static readonly int[] englishFrequencies =
    [
        82, 15, 28, 43, 127, 22, 20, 61, 70, 2, 8, 40, 24, 67, 75, 19, 1, 60, 63, 91, 28, 10, 24, 2, 20, 1,
    ];

    public static List<List<string>> Create(int levelCount, int seed)
    {
        var random = new Random(seed);
        var total = englishFrequencies.Sum();
        var levels = new List<List<string>>(levelCount);
        for (var level = 0; level < levelCount; level++)
        {
            var words = new List<string>();
            var count = random.Next(3, 15);
            for (var w = 0; w < count; w++)
            {
                var letters = new char[random.Next(3, 11)];
                for (var k = 0; k < letters.Length; k++)
                {
                    letters[k] = DrawLetter(random.Next(total));
                }

                words.Add(new string(letters));
            }

            levels.Add(words);
        }

        return levels;
    }

    private static char DrawLetter(int roll)
    {
        for (var i = 0; i < englishFrequencies.Length; i++)
        {
            roll -= englishFrequencies[i];
            if (roll < 0)
            {
                return (char)('A' + i);
            }
        }

        return 'Z';
    }
}
