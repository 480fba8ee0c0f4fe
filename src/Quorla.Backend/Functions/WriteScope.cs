namespace Quorla.Backend.Functions;

/// <summary>What a writing function changes, so that those that change other things may run beside it.</summary>
[Flags]
internal enum WriteScope
{
    /// <summary>Nothing narrower is known: it runs on its own.</summary>
    Anything = 0,

    /// <summary>The records of the user it acts for: the account, the property, the cloud save and the user's rows.</summary>
    User = 1,

    /// <summary>The coupon named by "cuponCode".</summary>
    Coupon = 2,

    /// <summary>The rows of the "score" on the boards of the "songId" and "diff", which are put in order among themselves.</summary>
    Board = 4,

    /// <summary>
    /// Work on many rows, as an operator's, that holds nothing between its steps and each step's subjects while it takes it, so that
    /// no other call waits for more than one step.
    /// </summary>
    Steps = 8,
}
