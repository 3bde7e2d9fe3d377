namespace Vestrel.Folivar.Closet;

public interface IClosetCharacterProvider
{
    /// <summary>Shows the figure of a skeleton in place of any other, and answers its view.</summary>
    ICharacterLookView EnableCharacter(SkeletonType skeletonType);
}

/// <summary>Draws the look being edited on the closet's figure, redoing only the parts that a change has touched.</summary>
public sealed class ClosetCharacterHandler(
    CharacterLook look, IClosetCharacterProvider characterProvider, CharacterColorMapping colorMapping)
{
    private SkeletonType? _currentCharacterSkeleton;
    private ICharacterLookView? _currentCharacter;

    public bool IsUpdatingLook { get; private set; }

    private ICharacterLookView View => _currentCharacter ?? throw new InvalidOperationException($"{nameof(Init)} must come first.");

    /// <summary>Answers whether another figure had to be enabled.</summary>
    public bool UpdateSkeleton()
    {
        if (_currentCharacterSkeleton == look.Skeleton)
        {
            return false;
        }

        _currentCharacterSkeleton = look.Skeleton;
        _currentCharacter = characterProvider.EnableCharacter(look.Skeleton);
        return true;
    }

    public Task Init()
    {
        UpdateSkeleton();
        return View.Show(look, colorMapping);
    }

    public async Task UpdateLook(CharacterLookUpdateFlags flags)
    {
        IsUpdatingLook = true;
        try
        {
            if (flags.HasFlag(CharacterLookUpdateFlags.Colors))
            {
                // A body on a mesh shows new colours only once it has been rendered again.
                await View.Show(look, colorMapping, flags | CharacterLookUpdateFlags.Body);
            }
            else
            {
                View.SetItems(look.Items);
                View.SetOpacities(look.Opacities);
                await View.UpdateLook(flags);
            }
        }
        finally
        {
            IsUpdatingLook = false;
        }
    }

    public Task UpdateColors()
    {
        View.SetColors(CharacterLookManager.CloneAndApplyDefaultColors(look, colorMapping).Colors);
        return View.UpdateLook(CharacterLookUpdateFlags.Body | CharacterLookUpdateFlags.Colors);
    }

    public Task UpdateOpacities()
    {
        View.SetOpacities(look.Opacities);
        return View.UpdateLook(CharacterLookUpdateFlags.Opacities);
    }
}
