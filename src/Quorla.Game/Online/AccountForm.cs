namespace Quorla.Game.Online;

/// <summary>An account dialog that sends what is typed into it, and closes with 1 when that is done or 0 when it is cancelled.</summary>
public abstract class AccountForm<T> : AccountDialog<T>
    where T : AccountForm<T>
{
    public const int Done = 1;
    public const int Cancelled = 0;

    private Action<int>? closeCallback;

    public void Close()
    {
        if (TakesInput)
        {
            Sounds.Play_Cancel();
            Finish(Cancelled);
        }
    }

    protected void Open(Action<int>? onClose)
    {
        closeCallback = onClose;
        Open();
    }

    protected void Finish(int result) => Leave(closeCallback, result);

    /// <summary>Refuses an input that breaks its rule, with the rule's message.</summary>
    protected bool Demand(bool isMet, Label errorText, TextId message)
    {
        if (!isMet)
        {
            Refuse(errorText, message.Text);
        }

        return isMet;
    }

    /// <summary>Refuses an input with forbidden pieces, and names them.</summary>
    protected bool DemandClean(InputField input, Label errorText)
    {
        var complaint = InputRules.CredentialComplaint(input.Text);
        if (complaint is not null)
        {
            Refuse(errorText, complaint);
        }

        return complaint is null;
    }
}
