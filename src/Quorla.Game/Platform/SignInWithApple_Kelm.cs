namespace Quorla.Game.Platform;

/// <summary>Reserves the place of a log-in with the iPhone's own account.</summary>
public sealed class SignInWithApple_Kelm
{
    public void OnLogin()
    {
    }
}
