namespace Quorla.Game.UI;

/// <summary>A popup that lists several rewards at once.</summary>
public sealed class UI_MessageRewardList : AmbitSingletonP<UI_MessageRewardList>
{
    private const float Seconds = 0.4f;
    private const float StartScale = 0.2f;

    private readonly List<UI_RewardListElement> elementPool = [];
    private Action? onCloseCallback;
    private bool readyClose;

    /// <summary>The template of a row.</summary>
    public required string ListElementPrefab { get; init; }

    public required Group Root { get; init; }

    public required DisplayObject WindowRoot { get; init; }

    public required DisplayObject ListRoot { get; init; }

    /// <summary>Shows a row for each text, with the picture that the type at the same place names.</summary>
    public void Show(IReadOnlyList<RewardElementType> elementType, IReadOnlyList<string> content, Action? onClose)
    {
        Object.Show();
        ListRoot.FindAbove<ScrollView>()?.ScrollToStart();
        ComSEPlayer.Instance.Play_Unlocked();
        onCloseCallback = onClose;
        while (elementPool.Count < content.Count)
        {
            elementPool.Add(Templates.Create<UI_RewardListElement>(ListElementPrefab, ListRoot));
        }

        elementPool.ForEach(row => row.Object.Hide());
        for (var i = 0; i < content.Count; i++)
        {
            elementPool[i].Create(elementType[i], content[i]);
        }

        (Root.Alpha, WindowRoot.Scale) = (0, new(StartScale));
        Animate(to: 1, TweenEaseType.easeOutBack, () => readyClose = true);
    }

    public void Close()
    {
        if (readyClose)
        {
            ComSEPlayer.Instance.Play_Click();
            Animate(to: 0, TweenEaseType.easeInBack, OnClosed);
        }
    }

    protected override void Initialize() => Object.Hide();

    private void Animate(float to, TweenEaseType ease, Action completed)
    {
        readyClose = false;
        Tween.StopAll(Root);
        Tween.StopAll(WindowRoot);
        Root.FadeTo(to, Seconds);
        WindowRoot.ScaleTo(new(to), Seconds).Eased(ease).OnComplete(completed);
    }

    private void OnClosed()
    {
        // Taken first: the callback may open the list again and leave a new one.
        (var closed, onCloseCallback) = (onCloseCallback, null);
        Object.Hide();
        closed?.Invoke();
    }
}
