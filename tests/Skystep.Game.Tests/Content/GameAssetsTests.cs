using Skystep.Game;

namespace Skystep.Game.Tests;

public class GameAssetsTests
{
    public static TheoryData<string> CameraClips =>
    [
        ContentNames.FeverClip, ContentNames.HitClip, ContentNames.JumpClip, ContentNames.TombClip, ContentNames.FailClip,
        ContentNames.AnimalJumpClip, ContentNames.CoinClip, ContentNames.BuyDoneClip, ContentNames.AppearClip,
    ];

    [Theory]
    [MemberData(nameof(CameraClips))]
    public void Every_sound_the_camera_holds_is_in_the_real_catalogue_with_its_file(string name)
    {
        var content = ContentCatalogue.LoadGameAssets();

        var clip = content.Clip(name);

        Assert.True(clip.Length > 0f);
        Assert.True(File.Exists(Path.Combine(content.AssetsFolder!, clip.FilePath)), clip.FilePath);
    }
}
