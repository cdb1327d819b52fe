namespace Norvale.Swatfest.Utility;

/// <summary>How a scene came in. The platform only ever replaces the whole loaded scene.</summary>
public enum SceneLoadMode
{
    SINGLE = 0,
}
