/*
 * Loading step for the portrait service, whose constant also names the template in
 * CharacterTemplates.
 */
namespace Vestrel.Folivar.Character;

public sealed class CharacterTextureRenderTask() : InstantiationTask("Loading character textures", weight: 1, CharacterTextureRenderController)
{
    public const string CharacterTextureRenderController = "CharacterTextureRenderController";
}
