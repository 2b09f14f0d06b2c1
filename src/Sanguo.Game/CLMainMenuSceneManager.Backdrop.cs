using Sanguo.Core;
using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;

namespace Sanguo.Game;

// The living backdrop: clouds across the sky and the skeleton on the path.
public sealed partial class CLMainMenuSceneManager
{
    /// <summary>How much room the skeleton needs beyond the ends of its walk (half its figure and a margin).</summary>
    const float KuLouRoom = 0.8f;

    /// <summary>
    /// On a window narrower than the painting the view slides left (never the path), so the whole walk from
    /// <see cref="kuLouVstart"/> to <see cref="kuLouVend"/> stays on screen; wide windows keep the centred view.
    /// </summary>
    void KeepWalkInView()
    {
        var cam = Scene.MainCamera;
        if (cam == null) return;
        var screen = Runtime.ScreenSize;
        var halfWidth = cam.ViewHalfHeight * screen.X / MathF.Max(1, screen.Y);
        var left = MathF.Min(kuLouVstart.X, kuLouVend.X) - KuLouRoom;
        var x = MathF.Min(0, left + halfWidth);
        var p = cam.Transform.Position;
        if (p.X != x) cam.Transform.Position = new System.Numerics.Vector3(x, p.Y, p.Z);
    }

    public const string CloudPanelPath = "Prefabs/UI/CloudPanel";
    const float CloudInterval = 3.5f, SecondCloudDelay = 1.5f, KuLouSpeed = 0.5f;

    void UpdateClouds()
    {
        cloudTime += Time.DeltaTime;
        if (cloudTime < CloudInterval) return;
        cloudTime = 0;
        var random = GameRandom.Create();
        if (random.Range(1, 99) <= 50) return;
        CreateCloud(random);
        if (random.Range(1, 99) > 50) Sequence().Wait(SecondCloudDelay).Then(() => CreateCloud(GameRandom.Create()));
    }

    void CreateCloud(IGameRandom random)
    {
        if (transCloudStart == null || transCloudCanvas == null || transCloudEnd == null) return;
        var cloud = CommManager.AddPrefab(CloudPanelPath, transCloudStart.Transform.Position, transCloudCanvas);
        cloud.RequireComponent<CloudManager>().toTransform = transCloudEnd.Transform;
        var k = random.Range(1, 5);
        CommMethod.LoadFromFile("Images/UI/others/cloud" + k, "");
        if (CommMethod.m_Tex is not { } tex) return; // the resources logged the missing picture; the cloud drifts unseen
        var img = cloud.RequireComponent<UIImage>();
        img.Sprite = Sprite.Whole(tex);
        img.SetNativeSize();
    }

    void UpdateKuLou()
    {
        if (kuLou == null) return;
        var t = kuLou.Transform;
        var pos = t.Position;
        if (kuLou.GetComponent<SpriteRenderer>() is { } sr) sr.FlipX = kuLouTargetPoint.X < pos.X;
        if (CommMethod.GetDisByTwoVector3(pos, kuLouTargetPoint) <= 0.1)
        {
            kuLouTargetPoint = kuLouTargetPoint == kuLouVend ? kuLouVstart : kuLouVend;
            return;
        }
        t.Position = Motion.MoveTowards(pos, kuLouTargetPoint, KuLouSpeed * Time.DeltaTime);
    }
}
