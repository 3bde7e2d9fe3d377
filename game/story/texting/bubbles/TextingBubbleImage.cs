/*
 * Sizes and loads a chat picture, then reveals it. Init returns a task that callers can await, and
 * Show plays the animator's entrance before it calls back.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A picture that was sent into the chat.</summary>
public sealed class TextingBubbleImage(TextingBubbleAnimator bubbleAnimator, AddressedImage image, Label characterName) : VyrnBehaviour
{
    private const string AddressFormat = "texting_image_{0}";

    /// <summary>Ends when the picture has loaded, or has failed to.</summary>
    public Task Init(string name, int imageId, float maxWidth)
    {
        characterName.Text = name;
        SetSize(maxWidth);
        return SetImage(imageId);
    }

    public void Show(Action? onFinish) => StartRoutine(ShowBubbleRoutine(onFinish));

    private void SetSize(float maxWidth)
    {
        // It only shrinks, and keeps the proportions: 760 by 622 with a maximum width of 380
        // becomes 380 by 311.
        if (maxWidth < SceneObject.Width)
        {
            SceneObject.Size(maxWidth, SceneObject.Height * maxWidth / SceneObject.Width);
        }
    }

    private Task SetImage(int imageId)
    {
        var loaded = new TaskCompletionSource();
        // The callback ignores its argument, so a failed load also ends the task, and a second
        // call does no harm.
        image.SetSpriteByAddress(string.Format(CultureInfo.InvariantCulture, AddressFormat, imageId), _ => loaded.TrySetResult());
        return loaded.Task;
    }

    private IEnumerator ShowBubbleRoutine(Action? onFinish)
    {
        yield return bubbleAnimator.AnimateShowBubble();
        onFinish?.Invoke();
    }
}
