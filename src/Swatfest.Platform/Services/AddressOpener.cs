using System;

namespace Swatfest.Platform.Services;

public sealed class AddressOpener
{
    public static bool IsAllowed(string address) => Uri.TryCreate(address, UriKind.Absolute, out var u) && (u.Scheme == "http" || u.Scheme == "https");
}
