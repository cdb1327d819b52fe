using System.Collections.Generic;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Storage;

public sealed class PreferenceStore(string filePath, Log log)
{
    private readonly Dictionary<string, string> values = new();

    public string FilePath { get; } = filePath;

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key) => values.TryGetValue(key, out var v) ? v : "";

    public void SetString(string key, string value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public void Save() => log.Info("save");
}
