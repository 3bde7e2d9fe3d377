namespace Vestrel.Engine;

/// <summary>Scales the root canvas of its object so that a design made for one resolution fills the screen.</summary>
public class CanvasScaler : Component
{
    public Vector2 ReferenceResolution
    {
        get;
        set
        {
            field = value;
            FitCanvas();
        }
    } = Screen.Size;

    /// <summary>0 keeps the reference width, 1 the reference height; values between weigh the two.</summary>
    public float MatchWidthOrHeight
    {
        get;
        set
        {
            field = value;
            FitCanvas();
        }
    }

    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceResolution;
            return MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight);
        }
    }

    private void FitCanvas()
    {
        if (IsAttached)
        {
            SceneObject.Get<Canvas>()?.Fit();
        }
    }
}
