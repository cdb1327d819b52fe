/*
 * Writes JSON text into one StringBuilder, drawing its choices from the Random it is given, so the
 * seed and the order of calls fix the output. Next writes either a free-form value or a levels
 * document, whose objects and lists come from Object and List with callbacks for their contents:
 * LevelField opens targets and paths, which lead on to TargetField and PathField. Scalar cuts in
 * at each of these stages to put a value of the wrong kind where a name, number or list belongs.
 * Edits come last and work on the raw text, so they can break even tokens that Quoted escaped.
 */
using System;
using System.Globalization;
using System.Text;

namespace Swatfest.Tests.Data.Fuzz;

/// <summary>
/// Seeded random level files: mostly the shape the loader expects, with the field and template names it
/// knows, filled with values of every kind and size; then, often, a few edits that break the JSON itself.
/// </summary>
internal sealed class LevelFileGenerator(Random random, string[] insects, string[] paths)
{
    /// <summary>
    /// Misspellings such as "live" here and "cuont" below are as likely to be drawn as the proper
    /// names, and exercise the loader's handling of unknown fields.
    /// </summary>
    private static readonly string[] LevelFields = ["lives", "starsTimePeriod", "randomMode", "targets", "paths", "live", "levels"];
    private static readonly string[] TargetFields = ["insect", "count", "cuont"];
    private static readonly string[] PathFields = ["path", "insects", "insect"];
    /// <summary>
    /// Covers both sides of the int limits (2147483647 fits, 2147483648 does not), a number beyond
    /// double (1e400), a whole number written with an exponent (1E3), and values below the loader's
    /// minimum of 1.
    /// </summary>
    private static readonly string[] Numbers = ["0", "1", "-1", "3", "2147483647", "2147483648", "-2147483649", "1e400", "-0", "0.5", "1E3", "99999999999999999999999"];

    public string Next()
    {
        var text = new StringBuilder();
        if (random.Next(10) == 0)
        {
            AnyValue(text, 4);
        }
        else
        {
            text.Append("{ \"levels\": [");
            var levels = random.Next(6);
            for (var i = 0; i < levels; i++)
            {
                Separator(text, i);
                if (random.Next(12) == 0)
                {
                    AnyValue(text, 2);
                }
                else
                {
                    Object(text, LevelFields, LevelField);
                }
            }

            // With no levels the trailing comma gives "[, ]", a comma with no element before it.
            text.Append(random.Next(8) == 0 ? ", ]" : "]");
            text.Append(random.Next(10) == 0 ? " /* edited */ }" : " }");
        }

        // Two files in three stay as written; the others get one to three edits, each applied to
        // the result of the one before.
        var edits = random.Next(3) == 0 ? random.Next(1, 4) : 0;
        for (var i = 0; i < edits; i++)
        {
            Edit(text);
        }

        return text.ToString();
    }

    /// <summary>
    /// Random names made up by Object land in the default branch, along with "lives", "live" and
    /// "levels".
    /// </summary>
    private void LevelField(StringBuilder text, string name)
    {
        switch (name)
        {
            case "targets":
                List(text, () => Object(text, TargetFields, TargetField));
                break;
            case "paths":
                List(text, () => Object(text, PathFields, PathField));
                break;
            case "randomMode":
                text.Append(random.Next(3) == 0 ? Scalar() : random.Next(2) == 0 ? "true" : "false");
                break;
            default:
                text.Append(random.Next(3) == 0 ? Scalar() : Numbers[random.Next(Numbers.Length)]);
                break;
        }
    }

    private void TargetField(StringBuilder text, string name)
    {
        if (name == "insect")
        {
            text.Append(random.Next(4) == 0 ? Scalar() : Quoted(insects[random.Next(insects.Length)]));
        }
        else
        {
            text.Append(random.Next(3) == 0 ? Scalar() : Numbers[random.Next(Numbers.Length)]);
        }
    }

    private void PathField(StringBuilder text, string name)
    {
        if (name == "path")
        {
            text.Append(random.Next(4) == 0 ? Scalar() : Quoted(paths[random.Next(paths.Length)]));
        }
        else
        {
            List(text, () => text.Append(random.Next(4) == 0 ? Scalar() : Quoted(insects[random.Next(insects.Length)])));
        }
    }

    private void Object(StringBuilder text, string[] fields, Action<StringBuilder, string> value)
    {
        text.Append('{');
        var count = random.Next(5);
        for (var i = 0; i < count; i++)
        {
            Separator(text, i);
            // Names are drawn with replacement, so one object can hold "lives" twice with
            // different values. A random name can reach seven characters, since a surrogate pair
            // may overshoot the limit of six by one.
            var name = random.Next(10) == 0 ? FuzzText.Next(random, 6) : fields[random.Next(fields.Length)];
            text.Append(Quoted(name)).Append(':');
            value(text, name);
        }

        text.Append('}');
    }

    private void List(StringBuilder text, Action item)
    {
        if (random.Next(10) == 0)
        {
            text.Append(Scalar());
            return;
        }

        text.Append('[');
        var count = random.Next(5);
        for (var i = 0; i < count; i++)
        {
            Separator(text, i);
            item();
        }

        text.Append(']');
    }

    private void AnyValue(StringBuilder text, int depth)
    {
        // Nested calls pass depth - 1 and depth 0 leaves only scalars, so the recursion ends:
        // starting from 4, at most four containers lie inside each other.
        switch (depth <= 0 ? 0 : random.Next(3))
        {
            case 0:
                text.Append(Scalar());
                break;
            case 1:
                List(text, () => AnyValue(text, depth - 1));
                break;
            default:
                Object(text, LevelFields, (t, _) => AnyValue(t, depth - 1));
                break;
        }
    }

    /// <summary>
    /// The invariant culture matters for the fraction: a decimal comma would split one number into
    /// two tokens.
    /// </summary>
    private string Scalar() => random.Next(5) switch
    {
        0 => "null",
        1 => random.Next(2) == 0 ? "true" : "false",
        2 => Numbers[random.Next(Numbers.Length)],
        3 => random.NextDouble().ToString("R", CultureInfo.InvariantCulture),
        _ => Quoted(FuzzText.Next(random, 12)),
    };

    private static string Quoted(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in text)
        {
            quoted.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                < ' ' => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        }

        return quoted.Append('"').ToString();
    }

    /// <summary>
    /// One separator in forty is a space, which leaves two values side by side without a comma.
    /// </summary>
    private void Separator(StringBuilder text, int index)
    {
        if (index > 0)
        {
            text.Append(random.Next(40) == 0 ? " " : ",");
        }
    }

    /// <summary>A stray edit: a run of text dropped, repeated or replaced by random characters.</summary>
    private void Edit(StringBuilder text)
    {
        // The position may be the very end; the length is then 0, so nothing is dropped or
        // repeated and a replacement is simply appended.
        var at = random.Next(text.Length + 1);
        var length = Math.Min(random.Next(1, 8), text.Length - at);
        switch (random.Next(3))
        {
            case 0:
                text.Remove(at, length);
                break;
            case 1:
                text.Insert(at, text.ToString(at, length));
                break;
            default:
                text.Remove(at, length).Insert(at, FuzzText.Next(random, 6));
                break;
        }
    }
}
