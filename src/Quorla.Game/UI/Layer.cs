namespace Quorla.Game.UI;

/// <summary>The drawing orders of the whole game, from the back. A layout may add up to 99 to one of them.</summary>
public static class Layer
{
    public const int Background = -1000;
    public const int Scene = 0;

    /// <summary>A full-screen page over a scene, such as the store.</summary>
    public const int Page = 100;

    public const int SubPage = 200;
    public const int SubSubPage = 300;

    /// <summary>The roles' conversations.</summary>
    public const int Dialogue = 400;

    /// <summary>A window of one screen's own, such as the nickname dialog.</summary>
    public const int Dialog = 500;

    public const int Loading = 600;

    /// <summary>The shared questions and reward notices.</summary>
    public const int Popup = 700;

    public const int Toast = 800;

    /// <summary>What the phone itself shows: ads, its dialogs and its views.</summary>
    public const int Phone = 900;

    public const int Ripples = 1000;
}
