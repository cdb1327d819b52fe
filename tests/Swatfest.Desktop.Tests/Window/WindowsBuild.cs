using System;
using System.IO;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>
/// The Windows build a player downloads (dotnet publish -r win-x64), made once for the tests that
/// share it and removed after them: publishing takes longer than the tests themselves.
/// </summary>
public sealed class WindowsBuild : IDisposable
{
    private readonly Lazy<string> published;

    public WindowsBuild()
    {
        Root = Path.Combine(Path.GetTempPath(), "swatfest-windows-" + Guid.NewGuid().ToString("N"));
        published = new Lazy<string>(() => Publishing.Publish("win-x64", Root));
    }

    public string Root { get; }

    /// <summary>The published folder, made on first use.</summary>
    public string Folder => published.Value;

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Root))
            {
                Directory.Delete(Root, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left to the temporary folder's own sweeping.
        }
    }
}
