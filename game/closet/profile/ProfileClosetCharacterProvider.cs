namespace Vestrel.Folivar.Closet;

/// <summary>Shows one figure at a time on its object. The figure of a skeleton is built when it is first asked for.</summary>
public sealed class ProfileClosetCharacterProvider(CharacterLookConfigAccessor lookConfigAccessor) : VyrnBehaviour, IClosetCharacterProvider
{
    /// <summary>One that is never seen, for drawing the avatar's picture.</summary>
    public const string Address = "ProfileClosetCharacterProvider";

    private readonly Dictionary<SkeletonType, CharacterWithItemsLookView> _characterLookViews = [];

    public CharacterWithItemsLookView? CurrentCharacter { get; private set; }

    public ICharacterLookView EnableCharacter(SkeletonType skeletonType)
    {
        if (!_characterLookViews.TryGetValue(skeletonType, out var view))
        {
            _characterLookViews[skeletonType] = view = FigureTemplate.Build(lookConfigAccessor.LookConfig, skeletonType).View;
            view.SceneObject.SetParent(SceneObject);
        }

        if (view != CurrentCharacter)
        {
            CurrentCharacter?.SceneObject.SetActive(false);
            view.SceneObject.SetActive(true);
            CurrentCharacter = view;
        }

        return view;
    }

    /// <summary>Draws a look, and keeps it as the picture that the profile shows.</summary>
    public async Task DrawPlayerLookTexture(CharacterLook look)
    {
        var view = EnableCharacter(look.Skeleton);
        await view.Show(look, lookConfigAccessor.ColorMapping);
        await SavePlayerLookTexture();
    }

    /// <summary>Keeps the figure, as it was last drawn, as the picture that the profile shows.</summary>
    public async Task SavePlayerLookTexture()
    {
        using var texture = CurrentCharacter?.GetCharacterTexture();
        if (texture is { IsBlank: false })
        {
            await TextureSavingHandler.SaveTexture(PlayerConstants.PlayerLookTexture, texture);
        }
    }
}
