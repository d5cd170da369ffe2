// The jelly monster sitting on a block: idle until it moves or is touched, then back to idle; a splat when it dies.
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Gimmick;

public sealed class JellySlime : Behaviour
{
    public const float DEATH_LIFETIME = 2f;

    public GameObject? IdleObject, MoveObject, TouchObject;
    public string DeathParticleTemplate = GimmickTemplates.JELLY_DEATH;

    private RoutineHandle? _backToIdle;

    public bool IsDying { get; private set; }

    /// <summary>The child shown now: IdleObject, MoveObject or TouchObject (none once dying).</summary>
    public GameObject? Shown { get; private set; }

    protected override void Awake() => Idle();

    public void Idle()
    {
        if (IsDying) return;
        Show(IdleObject);
    }

    public void Move() => PlayOnce(MoveObject);

    public void Touch() => PlayOnce(TouchObject);

    public void Die()
    {
        if (IsDying) return;
        IsDying = true;
        CancelBackToIdle();
        Templates.Instantiate(DeathParticleTemplate, gameObject);
        Show(null);
        GameObject.Destroy(gameObject, DEATH_LIFETIME);
    }

    private void PlayOnce(GameObject? child)
    {
        if (IsDying || child is null) return;
        CancelBackToIdle();
        Show(child);
        var book = child.GetComponent<SpriteFlipBook>();
        _backToIdle = Invoke(Idle, book?.Length ?? 0f);
    }

    private void CancelBackToIdle()
    {
        StopRoutine(_backToIdle);
        _backToIdle = null;
    }

    private void Show(GameObject? child)
    {
        Shown = child;
        ShowIf(IdleObject, child);
        ShowIf(MoveObject, child);
        ShowIf(TouchObject, child);
    }

    private static void ShowIf(GameObject? c, GameObject? shown)
    {
        if (c is null) return;
        var on = c == shown;
        // switching a child on restarts its flip-book; a child already shown is restarted by hand
        if (on && c.ActiveSelf) c.GetComponent<SpriteFlipBook>()?.Restart();
        c.SetActive(on);
    }
}
