namespace Quorla.Engine.Scenes;

/// <summary>A component that takes what <see cref="Stage.Send"/> addresses to its object.</summary>
public interface IMessageReceiver
{
    void Receive(string subject, string text);
}
