namespace Vestrel.Folivar.Story;

/// <summary>The foot of a chat: the typing field with its send buttons, or in their place the replies.</summary>
public sealed class TextingFooter(
    IReadOnlyList<VyrnButton> sendButtons,
    GraphicGroup typingCanvasGroup,
    Label typingText,
    AnimatedObject sendCue,
    TextingChoiceView choicesView,
    GraphicGroup choicesCanvasGroup,
    TouchHold touch) : VyrnBehaviour
{
    public const float TypingFooterHeight = 240;

    private const float ChoicesExtraHeight = 129;
    private const float NotTypingAlpha = 0.5f;
    private const float TypingAlpha = 1;

    private Tween? _resizing;
    private Action? _send;

    /// <summary>Raised with the new height, at every step of a change.</summary>
    public event Action<float>? Resized;

    /// <summary>Puts a text into the field, and waits for one tap on send.</summary>
    public void OfferToSend(string text, Action onSent)
    {
        SetTyping(text, onSend: () =>
        {
            SetTyping("", null);
            onSent();
        });
    }

    /// <summary>Sends what the field offers, as a tap on send does; false when it offers nothing.</summary>
    public bool Send()
    {
        var send = _send;
        send?.Invoke();
        return send is not null;
    }

    public SceneObject? FirstReply => choicesView.FirstReply;

    public List<ChoiceOptionData> ShowReplies(IReadOnlyList<DialogChoiceOption> options, Action<int, DialogChoiceOption> choiceSelected)
    {
        // They come up where the send button was, and grow the footer: a press meant for send, or for a reply that is still on
        // its way, would take whatever reply happens to be under it, and pay for it.
        touch.Hold();
        choicesView.SceneObject.SetActive(true);
        FadeReplies(alpha: 1, TypingFooterHeight + ChoicesExtraHeight).OnComplete(touch.Release);
        FadeTyping(0);
        return choicesView.Show(options, choiceSelected);
    }

    public void BackToIdle()
    {
        choicesView.StopListening();
        touch.Release();
        FadeReplies(alpha: 0, TypingFooterHeight).OnComplete(() => choicesView.SceneObject.SetActive(false));
        SetTyping("", null);
    }

    protected override void OnWake()
    {
        (typingCanvasGroup.Alpha, choicesCanvasGroup.Alpha) = (NotTypingAlpha, 0);
        SetSendButtonsInteractable(null);
    }

    // Keys begin at the send button or the replies, not on the reading screen's bar above the chat.
    protected override void OnEnable()
    {
        base.OnEnable();
        Layers.Open(new Layer(SceneObject) { IsPartOfPage = true });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Layers.Close(SceneObject);
    }

    private void SetTyping(string text, Action? onSend)
    {
        typingText.Text = text;
        SetSendButtonsInteractable(onSend);
        FadeTyping(onSend is null ? NotTypingAlpha : TypingAlpha);
    }

    private void SetSendButtonsInteractable(Action? onSend)
    {
        _send = onSend;
        sendCue.SceneObject.SetActive(onSend is not null);
        foreach (var button in sendButtons)
        {
            button.Interactable = onSend is not null;
            button.Clicked.Clear();
            button.Clicked.Add(() => onSend?.Invoke());
        }
    }

    private void FadeTyping(float alpha)
    {
        Tweens.Kill(typingCanvasGroup);
        typingCanvasGroup.TweenAlpha(alpha, TextingView.TransitionDuration);
    }

    private Tween FadeReplies(float alpha, float footerHeight)
    {
        _resizing?.Kill();
        return _resizing = Tweens.Sequence()
            .Append(choicesCanvasGroup.TweenAlpha(alpha, TextingView.TransitionDuration))
            .Join(Tweens.Between(SceneObject.Height, footerHeight, TextingView.TransitionDuration, SetHeight))
            .For(this);
    }

    private void SetHeight(float height)
    {
        SceneObject.SizeDelta = SceneObject.SizeDelta with { Y = height };
        Resized?.Invoke(height);
    }
}
