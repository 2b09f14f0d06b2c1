using Sanguo.Art;
using Sanguo.Engine;
using Sanguo.Game.Tests.Support;

namespace Sanguo.Game.Tests;

/// <summary>Every picture, animation and clip the screens ask for is one the art library really has.</summary>
public sealed class ArtWiringTests : GameTestBase
{
    static readonly ArtLibrary Library = new();

    [Theory]
    [InlineData("ShiMingScene")]
    [InlineData("CLMainMenuScene")]
    [InlineData("Preview/Settings")]
    [InlineData("Preview/ConfirmDialog")]
    [InlineData("Preview/Tip")]
    [InlineData("Preview/MoveUpTip")]
    [InlineData("Preview/RealNameWindow")]
    public void A_screen_loads_nothing_the_library_lacks(string scene)
    {
        var host = new HeadlessHost(GameSetup.Configure, Library);
        host.Load(scene);
        host.Run(0.5f);
        foreach (var k in Enumerable.Range(1, 5)) Assert.NotNull(host.Runtime.Resources.LoadImage(ArtCatalog.Cloud(k)));
        Assert.NotNull(host.Runtime.Resources.LoadClip(Config.CommManager.ButtonClip));

        Assert.DoesNotContain(host.Runtime.Log.Lines, l => l.Contains("not found", StringComparison.Ordinal));
        Assert.Contains(host.Render().Sprites, s => s.Image != null);
    }
}
