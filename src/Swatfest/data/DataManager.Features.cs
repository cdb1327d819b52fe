using System.Collections.Generic;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// Entries of the features beyond the level map (endless runs, the daily challenge, missions): texts
/// under global keys of their own, scrambled like every other entry. A moment of play that changes
/// several of them writes them together and saves once.
/// </summary>
public sealed partial class DataManager
{
    /// <param name="suffix">The entry's own part of the key, beginning with "-".</param>
    /// <returns>The unscrambled text ("" when it cannot be unscrambled), or none when the entry is missing.</returns>
    public static string? ReadEntry(string suffix) => Read(GlobalKey(suffix));

    public static int ReadEntryNumber(string suffix, int missing) => ReadNumber(GlobalKey(suffix), missing);

    /// <summary>Sets every entry, then saves the store once.</summary>
    public static void WriteEntries(IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        var store = Store;
        foreach (var entry in entries)
        {
            store.SetString(GlobalKey(entry.Key), Scramble(entry.Value));
        }

        store.Save();
    }
}
