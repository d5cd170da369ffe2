// Board effects the rules trigger: the break debris, the bomb explosion and the red warning screen.
using System.Numerics;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager : IBlockListener
{
    public void OnBlockBroken(BlockUnit block) => StartBreakBlockEffect(block);
    public void OnBlockExploded(BlockUnit block) => StartBreakBombEffect(block);

    public const float EFFECT_LIFETIME = 1f;

    public void StartBreakBlockEffect(BlockUnit block)
    {
        var effect = GameRoot.Effects.UseAPooledObjectOver(BlockBreakTemplate, block, EffectRoot);
        if (effect is null) return;
        var tints = BlockBreakEffectMaterials;
        if (tints.Length > 0)
        {
            // A returnable block takes the last tint whatever its colour. Other colours index the
            // table and are clamped, so with five tints a colour value of 7 gives entry 4 instead
            // of running off the end.
            var i = block.IsReturnable ? tints.Length - 1 : Math.Clamp((int)block.BlockColor, 0, tints.Length - 1);
            effect.GetComponent<BreakEffect>()?.SetTint(tints[i]);
        }
        GameRoot.Effects.InactivateAnObjectInPool(effect, EFFECT_LIFETIME);
    }

    public void StartBreakBombEffect(BlockUnit block) => StartBreakBombEffect(block.gameObject.Position);

    public void StartBreakBombEffect(Vector3 position)
    {
        var effect = GameRoot.Effects.UseAPooledObject(BlockBombTemplate, position, EffectRoot);
        if (effect is not null) GameRoot.Effects.InactivateAnObjectInPool(effect, EFFECT_LIFETIME);
    }

    private void ShowWarningScreen()
    {
        // Without a camera the warning is still shown, at the world origin and with a starting
        // size of one by one.
        var camera = mMainCamera ?? Engine.Scene.Camera2D.Main;
        var at = camera?.gameObject.Position ?? Vector3.Zero;
        var warning = GameRoot.Effects.UseAPooledObject(WarningEffectTemplate, new Vector3(at.X, at.Y, 0), EffectRoot);
        if (warning is null) return;
        var size = camera is null ? Vector2.One : new Vector2(camera.VisibleWidth, camera.VisibleHeight);
        // The hook overwrites the size only when a board camera exists; otherwise the size taken
        // from the main camera above stands.
        CameraViewSize(ref size);
        // The view's width and height are used directly as the scale, so the picture covers the
        // view only if the template measures one unit each way.
        warning.LocalScale = new Vector3(size.X, size.Y, 1);
        warning.GetComponent<Effects.WarningEffectManager>()?.ShowWarningEffect();
        GameRoot.Effects.InactivateAnObjectInPool(warning, EFFECT_LIFETIME);
    }
}
