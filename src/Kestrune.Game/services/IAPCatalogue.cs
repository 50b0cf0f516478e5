namespace Kestrune;

/// <summary>
/// The shop's products: their identifiers are the application identifier followed by a suffix; each
/// delivers coins, and some also remove the advertisements.
/// </summary>
internal static class IAPCatalogue
{
    public static readonly string[] suffixes = [".adremove", ".t1", ".t3", ".t5", ".t10", ".t20", ".s3"];

    public static readonly int[] iapCoinsNumber = [0, 240, 720, 1340, 2940, 6240, 400];

    public static readonly bool[] iapRemoveAdFlag = [true, false, false, false, true, true, true];

    /// <summary>The index of the sale pack, shown in the sale row and the sale pop-up.</summary>
    public const int SaleIndex = 6;

    public static int Count => suffixes.Length;

    public static bool Contains(int index) => index >= 0 && index < Count;

    public static string ProductId(int index) => ServiceSettings.Current.ApplicationId + suffixes[index];

    /// <summary>The index of a product identifier; -1 when it is not one of ours.</summary>
    public static int IndexOf(string productId)
    {
        for (int i = 0; i < Count; i++)
        {
            if (productId == ProductId(i))
            {
                return i;
            }
        }

        return -1;
    }
}
