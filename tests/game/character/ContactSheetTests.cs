/*
 * Renders whole figures and a face for each expression, checks the faces and the log, then lays
 * the pictures out in one JPEG. Figures come from random closet looks, the default look and some
 * of the cast; faces come from one character per skeleton. Both lists hold finished textures
 * before the checks run, and Save disposes of them as it paints. The sheet is therefore written
 * only when the checks have passed.
 */
using SkiaSharp;
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Closet;

namespace Vestrel.Folivar.Tests;

/// <summary>Draws the whole cast with the game's own look view, and leaves the sheet in artifacts/ to be looked at.</summary>
public sealed class ContactSheetTests : CastTest
{
    private const int Columns = 10;
    private const int Cell = 240;
    /// <summary>
    /// Fills two rows of ten; the default look and cast members make up the third.
    /// </summary>
    private const int RandomLooks = 20;

    [Fact]
    public void Every_figure_and_expression_is_drawn_without_a_missing_layer()
    {
        var cast = Profiles.GetAllProfiles<NpcLookProfile>().Where(npc => npc.ProfileId < 200).Select(npc => npc.Look).ToList();
        // The chain is lazy up to ToList, so each random look is drawn before the next one is
        // made.
        var figures = RandomisedLooks().Concat(cast.Prepend(ClosetData.DefaultLook).Take(Columns)).Select(WholeFigure).ToList();
        var faces = cast.DistinctBy(look => look.Skeleton).SelectMany(Expressions).ToList();

        // Holds only if the chosen cast has a character for each skeleton type.
        Assert.Equal(Enum.GetValues<SkeletonType>().Length * Enum.GetValues<CharacterExpression>().Length, faces.Count);
        // Compares encoded bytes, so two expressions that draw the same face, or a face that
        // failed to change, lower the count.
        Assert.Equal(faces.Count, faces.DistinctBy(face => Convert.ToHexString(face.EncodeJpeg())).Count());
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("not found"));
        Save(figures, faces);
    }

    private static void Save(List<Texture> figures, List<Texture> faces)
    {
        const int facesInRow = 14;
        const float faceSide = Columns * Cell / (float)facesInRow;
        // Whole figures take cells twice as high as wide: 30 figures make 3 rows of 480 pixels, so
        // the faces start at 1440.
        var facesTop = figures.Count / Columns * 2 * Cell;
        using var sheet = new Texture(Columns * Cell, facesTop + (int)(faces.Count / facesInRow * faceSide));
        sheet.Paint(canvas =>
        {
            canvas.Clear(new SKColor(0xFFD9CFE4));
            Tile(figures, Columns, new SKSize(Cell, 2 * Cell), top: 0);
            Tile(faces, facesInRow, new SKSize(faceSide, faceSide), facesTop);

            void Tile(List<Texture> pictures, int inRow, SKSize size, float top)
            {
                foreach (var (index, picture) in pictures.Index())
                {
                    // Integer division picks the row and the remainder the column: with 14 in a
                    // row, face 15 lands in column 1 of row 1.
                    var place = new SKPoint(index % inRow * size.Width, top + index / inRow * size.Height);
                    canvas.DrawImage(picture.Image, SKRect.Create(place, size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                    // The canvas has taken the picture by now, and nothing uses it afterwards.
                    picture.Dispose();
                }
            }
        });

        var folder = Directory.CreateDirectory(Path.Combine(RepositoryFolder, "artifacts")).FullName;
        File.WriteAllBytes(Path.Combine(folder, "contact-sheet.jpg"), sheet.EncodeJpeg());
    }

    private IEnumerable<CharacterLook> RandomisedLooks()
    {
        var state = Offering("avatar", "default");
        var randomiser = new LookRandomizationHandler(Items, Looks.LookConfig, state);
        for (var count = 0; count < RandomLooks; count++)
        {
            // Each pass starts from the look the previous one left in the state.
            randomiser.RandomizeLook(state.Look);
            yield return state.Look;
        }
    }

    private Texture WholeFigure(CharacterLook look)
    {
        var view = Dressed(look).View;
        using var picture = view.GetCharacterTexture();
        // The picture has to be fetched before its figure is destroyed.
        view.SceneObject.DestroyNow();
        // Twice the size of its cell on the sheet, so Save scales it down by half.
        return picture.Resized(2 * Cell, 4 * Cell);
    }

    private IEnumerable<Texture> Expressions(CharacterLook original)
    {
        // Expressions are set on a copy, since the original belongs to a profile that other
        // drawings use.
        var look = original.Clone();
        var view = Dressed(look).View;
        foreach (var expression in Enum.GetValues<CharacterExpression>())
        {
            look.Expression = expression;
            // Only the head is redrawn for each expression; the body stays from Dressed. The await
            // matters, as the portrait is taken from the finished picture.
            Await(view.Show(look, Looks.ColorMapping, Characters.CharacterLookUpdateFlags.Head));
            yield return view.SceneObject.Require<CharacterAvatarCreator>().GetCharacterAvatarTexture();
        }
    }
}
