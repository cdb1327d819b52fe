using System;
using System.IO;

namespace Swatfest.Tests.Platform.Storage;

internal static class Dotnet
{
    /// <summary>The same runtime that runs the tests: the CLI names it for the processes it starts.</summary>
    public static string Host
    {
        get
        {
            if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } hostPath)
            {
                return hostPath;
            }

            var current = Environment.ProcessPath;
            return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
        }
    }
}
