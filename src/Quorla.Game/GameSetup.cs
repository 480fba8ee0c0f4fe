namespace Quorla.Game;

/// <summary>How a host's program makes the game known to the engine and starts it.</summary>
public static class GameSetup
{
    public const string Title = "Quorla";

    /// <summary>Registers every scene and template. Call once, before anything is loaded.</summary>
    public static void RegisterLayouts() => Layouts.RegisterAll(typeof(GameSetup).Assembly);

    /// <summary>Asks for a scene, by default the first.</summary>
    public static void Start(string? scene)
    {
        if ((scene ?? Stage.SceneNames.FirstOrDefault()) is { } name)
        {
            Stage.Load(name);
            return;
        }

        // PENDING(Main_Start): with the first scene in place, this method is Stage.Load(scene ?? Stage.SceneNames.First()).
        new DisplayObject("Dusk") { Size = Screen.Area }.Add(new Shape { Color = Color.Hex(0x1B2140), BottomColor = Color.Hex(0xC96F7B) });
    }
}
