namespace Thimblecup.Art.Dev;

/// <summary>Registers the developer scenes of the shared card, icon and face art.</summary>
public static class ArtDevScenes
{
    public static void Register()
    {
        CardArtDevScene.Register();
        FaceDevScene.Register();
    }
}
