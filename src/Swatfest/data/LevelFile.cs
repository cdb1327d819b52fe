using System.Text.Json;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// The names of the level file, a JSON object with one list; each level's number is its position in the list:
/// <code>
/// {
///   "levels": [
///     {
///       "lives": 3,
///       "starsTimePeriod": 30,
///       "randomMode": true,
///       "targets": [ { "insect": "ant", "count": 10 } ],
///       "paths": [ { "path": "arc-left", "insects": [ "ant", "ladybird" ] } ]
///     }
///   ]
/// }
/// </code>
/// Insects and paths are named by their template's name in the content. Any field may be left out and
/// then takes the record's default (lives 3, starsTimePeriod 30, randomMode true, count 10, no targets,
/// no paths, no insects). The file is edited by hand, so comments and trailing commas are allowed.
/// </summary>
internal static class LevelFile
{
    public const string Levels = "levels";
    public const string Lives = "lives";
    public const string StarsTimePeriod = "starsTimePeriod";
    public const string RandomMode = "randomMode";
    public const string Targets = "targets";
    public const string Paths = "paths";
    public const string Insect = "insect";
    public const string Count = "count";
    public const string Path = "path";
    public const string Insects = "insects";

    public static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };
}
