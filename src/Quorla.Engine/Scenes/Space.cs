namespace Quorla.Engine.Scenes;

/// <summary>What a position or an angle is measured against.</summary>
public enum Space
{
    /// <summary>The object's parent.</summary>
    Local,
    World,
}
