using System;

namespace Swatfest.Platform.Core;

/// <summary>
/// A component field that cloning leaves at the new component's own initial value:
/// run-time state and caches rather than content.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute
{
}
