namespace Quorla.Engine.Input;

/// <summary>A component that hears of the colliders touching the trigger on its object.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    /// <summary>In every later frame of the contact.</summary>
    void OnTriggerStay(Collider other)
    {
    }
}
