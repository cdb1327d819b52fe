namespace Norvale.Swatfest.Game;

/// <summary>The insect kinds as the game's words show them: "ANTS", "FLIES", "COCKROACHES".</summary>
public static class InsectNames
{
    public static string Plural(string kind)
    {
        var upper = kind.ToUpperInvariant();
        return upper.EndsWith('Y') ? upper[..^1] + "IES" : upper.EndsWith("CH", System.StringComparison.Ordinal) ? upper + "ES" : upper + "S";
    }
}
