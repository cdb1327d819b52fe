using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Norvale.Swatfest.Game;
using Swatfest.Benchmarks;
using Xunit;

namespace Swatfest.Benchmarks.Tests;

/// <summary>
/// Every benchmark runs once, set up and cleaned up as BenchmarkDotNet would, for each of its
/// parameter values: a benchmark that throws is found by the tests instead of at the next
/// measuring. Nothing is timed; the figures come from BenchmarkDotNet itself.
/// </summary>
public sealed class BenchmarkSmokeTests
{
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var type in BenchmarkTypes())
        {
            foreach (var values in ParameterSets(type))
            {
                cases.Add(type.Name, string.Join(",", values.Select(v => $"{v.Key.Name}={v.Value}")));
            }
        }

        return cases;
    }

    [Fact]
    public void EveryBenchmarkClassIsFound() =>
        Assert.Contains(nameof(PathWalkBenchmarks), BenchmarkTypes().Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Cases))]
    public void RunsOnce(string benchmark, string parameters)
    {
        var type = BenchmarkTypes().Single(t => t.Name == benchmark);
        var values = ParameterSets(type).Single(v => string.Join(",", v.Select(p => $"{p.Key.Name}={p.Value}")) == parameters);

        // The game's singletons outlive a benchmark's host, as they outlive a test's.
        StaticState.Reset();
        var instance = Activator.CreateInstance(type)!;
        foreach (var (property, value) in values)
        {
            property.SetValue(instance, value);
        }

        Call<GlobalSetupAttribute>(instance);
        try
        {
            foreach (var method in Marked<BenchmarkAttribute>(type))
            {
                Call<IterationSetupAttribute>(instance);
                method.Invoke(instance, null);
                Call<IterationCleanupAttribute>(instance);
            }
        }
        finally
        {
            Call<GlobalCleanupAttribute>(instance);
            StaticState.Reset();
        }
    }

    private static IEnumerable<Type> BenchmarkTypes() =>
        typeof(Program).Assembly.GetTypes().Where(t => !t.IsAbstract && Marked<BenchmarkAttribute>(t).Any()).OrderBy(t => t.Name);

    private static IEnumerable<MethodInfo> Marked<T>(Type type)
        where T : Attribute =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.GetCustomAttribute<T>() != null);

    private static void Call<T>(object instance)
        where T : Attribute
    {
        foreach (var method in Marked<T>(instance.GetType()))
        {
            method.Invoke(instance, null);
        }
    }

    /// <summary>Every combination of the [Params] values, one dictionary each; one empty set when there are none.</summary>
    private static List<Dictionary<PropertyInfo, object?>> ParameterSets(Type type)
    {
        var sets = new List<Dictionary<PropertyInfo, object?>> { new() };
        foreach (var property in type.GetProperties().Where(p => p.GetCustomAttribute<ParamsAttribute>() != null))
        {
            var choices = property.GetCustomAttribute<ParamsAttribute>()!.Values;
            sets = sets.SelectMany(set => choices.Select(choice => new Dictionary<PropertyInfo, object?>(set) { [property] = choice })).ToList();
        }

        return sets;
    }
}
