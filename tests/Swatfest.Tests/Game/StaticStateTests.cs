using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Norvale.Swatfest.Game;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>
/// Every static of the game that a run can change must be put back by <see cref="StaticState.Reset"/>,
/// or it leaks from one test (or one run) into the next without a sound. The statics are found by
/// reflection, so a new manager or flag that is not added to the reset fails here.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StaticStateTests
{
    /// <summary>
    /// The caches: readonly statics that a run fills (a lazy value, a dictionary) and that a reset
    /// deliberately keeps, each with the reason it may outlive a run. Keys are "Namespace.Type.field".
    /// Any other static a run can change must be put back by the reset.
    /// </summary>
    private static readonly Dictionary<string, string> Caches = new()
    {
        ["Swatfest.Content.Persistent.PersistentTemplates.SharedTemplates"] = "templates are content: each world copies them and none changes them",
        ["Swatfest.Content.Sound.GameSounds.Music"] = "the music is synthesised from fixed notes, the same in every run, and takes long to make",
        ["Swatfest.Content.Art.InsectArt.clips"] = "walk and flap clips are made from fixed paintings; animators keep their own time",
        ["Swatfest.Content.Art.Sprites.made"] = "a sprite is painted once by name and never changed, so every scene may share it",
        ["Swatfest.Content.Map.HighLightTemplate.Bob"] = "an animator controller only describes states; each animator keeps its own",
        ["Swatfest.Content.Map.LevelButtonTemplate.Controller"] = "an animator controller only describes states; each animator keeps its own",
        ["Swatfest.Content.Dialogs.DialogAnimations.DialogController"] = "an animator controller only describes states; each animator keeps its own",
        ["Swatfest.Content.Dialogs.DialogAnimations.BackdropController"] = "an animator controller only describes states; each animator keeps its own",
        ["Swatfest.Content.Dialogs.DialogAnimations.WinDialogController"] = "an animator controller only describes states; each animator keeps its own",
        ["Swatfest.Content.Ads.AdCardAnimations.CardController"] = "an animator controller only describes states; each animator keeps its own",
    };

    /// <summary>Kinds a readonly static holds when it is a cache a run fills rather than a fixed table.</summary>
    private static readonly Type[] CacheKinds = [typeof(Lazy<>), typeof(Dictionary<,>), typeof(List<>), typeof(HashSet<>), typeof(ConcurrentDictionary<,>), typeof(ConditionalWeakTable<,>)];

    [Fact]
    public void ResetPutsEveryChangeableStaticOfTheGameBackToAFreshRunsValue()
    {
        var game = typeof(StaticState).Assembly;
        var fields = ChangeableStatics(game).ToList();
        Assert.NotEmpty(fields);

        var fresh = new AssemblyLoadContext("fresh game statics", isCollectible: true);
        try
        {
            var freshGame = fresh.LoadFromAssemblyPath(game.Location);
            var leaks = new List<string>();
            try
            {
                foreach (var field in fields)
                {
                    field.SetValue(null, Changed(field, FreshValue(freshGame, field)));
                }

                StaticState.Reset();
                foreach (var field in fields)
                {
                    if (!IsFresh(field.GetValue(null), FreshValue(freshGame, field)))
                    {
                        leaks.Add($"{Name(field)} = {field.GetValue(null) ?? "null"}, a fresh run has {FreshValue(freshGame, field) ?? "null"}");
                    }
                }
            }
            finally
            {
                StaticState.Reset();
            }

            Assert.True(leaks.Count == 0, "StaticState.Reset leaves these statics as a run left them (reset them, or, if one is a cache, make it readonly and list it in Caches with the reason):\n" + string.Join('\n', leaks));
        }
        finally
        {
            fresh.Unload();
        }
    }

    [Fact]
    public void TheCachesAreListedWithTheirReasonsAndNothingElseIs()
    {
        var cacheFields = StaticsOf(typeof(StaticState).Assembly)
            .Where(f => f.IsInitOnly && f.FieldType.IsGenericType && CacheKinds.Contains(f.FieldType.GetGenericTypeDefinition()))
            .Select(Name)
            .ToHashSet();

        var unlisted = cacheFields.Where(f => !Caches.ContainsKey(f));
        var gone = Caches.Keys.Where(f => !cacheFields.Contains(f));
        Assert.True(!unlisted.Any() && !gone.Any(), $"Caches kept across a reset without a reason in Caches: {string.Join(", ", unlisted)}; listed but no longer there: {string.Join(", ", gone)}");
    }

    private static IEnumerable<FieldInfo> ChangeableStatics(Assembly game) =>
        StaticsOf(game).Where(f => !f.IsLiteral && !f.IsInitOnly);

    private static IEnumerable<FieldInfo> StaticsOf(Assembly game)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in game.GetTypes().Where(t => !IsCompilers(t)))
        {
            foreach (var field in type.GetFields(Statics))
            {
                // A static in a generic class is one per closed type; none can be checked from here.
                Assert.False(type.ContainsGenericParameters && !field.IsLiteral, $"{Name(field)} lives in a generic class, which this test cannot reset-check: keep it out of generics.");
                yield return field;
            }
        }
    }

    /// <summary>Lambda caches, closures and the like. A settable static auto-property's field is still ours.</summary>
    private static bool IsCompilers(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<'))
            {
                return true;
            }
        }

        return false;
    }

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";

    /// <summary>The field's value in a copy of the game loaded afresh, whose statics no test has touched.</summary>
    private static object? FreshValue(Assembly freshGame, FieldInfo field)
    {
        var type = freshGame.GetType(field.DeclaringType!.FullName!, throwOnError: true)!;
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return type.GetField(field.Name, Statics)!.GetValue(null);
    }

    /// <summary>A value of the field's type that differs from the fresh one.</summary>
    private static object? Changed(FieldInfo field, object? fresh)
    {
        var type = field.FieldType;
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null)
        {
            return fresh == null ? ChangedValue(field, underlying, null) : null;
        }

        if (!type.IsValueType && fresh != null)
        {
            return null;
        }

        return ChangedValue(field, type, fresh);
    }

    private static object ChangedValue(FieldInfo field, Type type, object? fresh)
    {
        if (type == typeof(bool))
        {
            return !(bool)(fresh ?? false);
        }

        if (type == typeof(string))
        {
            return (fresh as string) + "changed by a run";
        }

        if (type.IsEnum)
        {
            return Enum.ToObject(type, Convert.ToInt64(fresh ?? 0, CultureInfo.InvariantCulture) + 1);
        }

        if (type.IsPrimitive)
        {
            return Convert.ChangeType(Convert.ToDouble(fresh ?? 0, CultureInfo.InvariantCulture) + 7, type, CultureInfo.InvariantCulture);
        }

        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }

        if (type.IsValueType)
        {
            // A struct (a Vector2, a record struct): change its first field.
            var changed = fresh ?? Activator.CreateInstance(type)!;
            var first = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).FirstOrDefault();
            Assert.True(first != null, $"{Name(field)}: a {type.Name} has no field this test can change; teach ChangedValue one.");
            first.SetValue(changed, ChangedValue(field, first.FieldType, first.GetValue(changed)));
            return changed;
        }

        Assert.False(type.IsAbstract, $"{Name(field)}: this test has no changed value for a {type.Name}; teach ChangedValue one.");
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    private static bool IsFresh(object? now, object? fresh)
    {
        if (now == null || fresh == null)
        {
            return now == null && fresh == null;
        }

        var type = now.GetType();
        if (type.IsPrimitive || type == typeof(string))
        {
            return now.Equals(fresh);
        }

        if (type.IsEnum)
        {
            return Convert.ToInt64(now, CultureInfo.InvariantCulture) == Convert.ToInt64(fresh, CultureInfo.InvariantCulture);
        }

        if (type.IsValueType)
        {
            // A struct of the game's own comes from the other load as another type; its text shows its fields.
            return type == fresh.GetType() ? now.Equals(fresh) : now.ToString() == fresh.ToString();
        }

        // An object made anew at reset: the fresh copy's is of the same kind (it comes from the other load).
        return type.FullName == fresh.GetType().FullName;
    }
}
