namespace Swatfest.Platform;

/// <summary>The desktop families the game ships on. Anything that is neither Windows nor macOS is treated as Linux, whose conventions the BSDs share.</summary>
public enum HostOs
{
    Linux,
    MacOS,
    Windows,
}
