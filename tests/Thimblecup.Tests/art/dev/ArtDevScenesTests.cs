/*
 * Loads the two development scenes for card art and faces and inspects the images they build. The
 * constructor registers the scenes, which has to happen before a test loads one by name. After
 * loading, two frames are stepped, and the canvas is then found by its object name. Images are
 * sorted by parent name or name prefix, so renaming objects in the scenes breaks these tests.
 */
using Thimblecup.World.People;
using Thimblecup.Art.Dev;
using Thimblecup.Art.Faces;
using Thimblecup.Art.Icons;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.UI;

namespace Thimblecup.Tests.Art.Dev;

public sealed class ArtDevScenesTests : GameTestBase
{
    public ArtDevScenesTests() => ArtDevScenes.Register();

    [Fact]
    public void TheCardArtSceneShowsPaintedPicturesAndEveryIcon()
    {
        // The last page is short, which keeps the test quick.
        Environment.SetEnvironmentVariable(CardArtDevScene.PAGE_VARIABLE, "3");
        // The variable belongs to the whole process, so finally removes it even when loading
        // fails; otherwise a later load would see page 3. It stays set through the two frames,
        // while the scene is built.
        try
        {
            SceneManager.LoadSceneAsync(CardArtDevScene.SCENE);
            Host.StepFrames(2);
        }
        finally
        {
            Environment.SetEnvironmentVariable(CardArtDevScene.PAGE_VARIABLE, null);
        }

        var images = SceneObject.Find("Card Art Canvas")!.GetComponentsInChildren<Image>().ToList();
        var cards = images.Where(i => i.Transform.Parent?.SceneObject.Name == "Cards").ToList();
        Assert.NotEmpty(cards);
        Assert.All(cards, c => Assert.Contains(c.Sprite!.Texture.Pixels, p => p.A == 255));
        // Cutting five characters removes the prefix "Icon " with its space and leaves the bare
        // icon name.
        var icons = images.Where(i => i.SceneObject.Name.StartsWith("Icon ", StringComparison.Ordinal)).Select(i => i.SceneObject.Name[5..]).ToList();
        // This compares sequences, so the order counts too: modifier icons first, then the stat
        // icons.
        Assert.Equal(ModifierIcons.Names.Concat(StatIcons.All.Select(s => s.Name)), icons);
    }

    [Fact]
    public void TheFacesSceneShowsEverySampleInEveryMoodAndTheSamplesUseEveryWord()
    {
        SceneManager.LoadSceneAsync(FaceDevScene.SCENE);
        Host.StepFrames(2);

        var faces = SceneObject.Find("Faces Canvas")!.GetComponentsInChildren<Image>().Where(i => i.SceneObject.Name.StartsWith("Face ", StringComparison.Ordinal)).ToList();
        // One image is expected for each pairing of a sample with one of the three moods.
        Assert.Equal(FaceSamples.COUNT * 3, faces.Count);
        Assert.All(faces, f => Assert.Contains(f.Sprite!.Texture.Pixels, p => p.A == 255));

        var samples = FaceSamples.All;
        Assert.All(samples, s => Assert.Empty(FaceCheck.Problems(s)));
        // Both sides are sorted, so only the set of words matters. A word no sample uses fails
        // here, and so does a sample word outside the vocabulary; a new word therefore needs a
        // sample that wears it.
        Assert.Equal(FaceVocabulary.Hair.Order(), samples.Select(s => s.Hair).Distinct().Order());
        Assert.Equal(FaceVocabulary.Eyes.Order(), samples.Select(s => s.Eyes).Distinct().Order());
        Assert.Equal(FaceVocabulary.Brows.Order(), samples.Select(s => s.Brows).Distinct().Order());
        Assert.Equal(FaceVocabulary.Mouth.Order(), samples.Select(s => s.Mouth).Distinct().Order());
        Assert.Equal(FaceVocabulary.Nose.Order(), samples.Select(s => s.Nose).Distinct().Order());
        Assert.Equal(FaceVocabulary.Accessory.Order(), samples.Select(s => s.Accessory).Distinct().Order());
        Assert.Equal(FaceVocabulary.Mark.Order(), samples.Select(s => s.Mark).Distinct().Order());
    }
}
