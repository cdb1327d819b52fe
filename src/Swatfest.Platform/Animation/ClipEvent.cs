namespace Swatfest.Platform.Animation;

/// <summary>
/// A method called by name, with an optional argument, when a clip's play head passes
/// <see cref="Time"/>. It goes to the first component of the animator's own object that has it.
/// </summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null);
