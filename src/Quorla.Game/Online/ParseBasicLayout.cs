using Quorla.Game.Platform;

namespace Quorla.Game.Online;

/// <summary>Gives the holder the connection that the program has set up.</summary>
internal static class ParseBasicLayout
{
    [Template(ParseBasic.TemplatePath)]
    private static void Build(DisplayObject root)
    {
        root.Add(new BackendClient(Phone.Backend));
        root.Add<ParseBasic>();
    }
}
