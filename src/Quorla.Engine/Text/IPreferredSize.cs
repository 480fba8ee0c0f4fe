namespace Quorla.Engine.Text;

/// <summary>Content that knows how much room it needs, in its object's units.</summary>
public interface IPreferredSize
{
    float PreferredWidth { get; }

    /// <summary>The height needed at the object's present width.</summary>
    float PreferredHeight { get; }
}
