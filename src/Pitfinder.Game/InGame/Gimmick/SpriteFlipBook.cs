// A picture that steps through a list of frames: the jelly monster's idle, move, touch and death loops.
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Gimmick;

public sealed class SpriteFlipBook : Behaviour
{
    public string[] Frames = Array.Empty<string>();
    public float FrameTime = 0.1f;
    public bool Loop = true;

    /// <summary>Hide the picture after the last frame of a one-shot book.</summary>
    public bool HideAtEnd;

    private SpriteRenderer? _renderer;
    private float _elapsed;
    private int _shown = -1;

    /// <summary>One pass through every frame, in seconds; also how long a move or touch lasts.</summary>
    public float Length => Frames.Length * FrameTime;

    public bool IsFinished => !Loop && _elapsed >= Length;

    protected override void Awake() => _renderer = gameObject.GetComponent<SpriteRenderer>();

    protected override void OnEnable() => Restart();

    public void Restart()
    {
        _elapsed = 0;
        _shown = -1;
        if (_renderer is not null) _renderer.Enabled = true;
        Show(0);
    }

    protected override void Update()
    {
        if (Frames.Length == 0 || FrameTime <= 0) return;
        _elapsed += Time.DeltaTime;
        var i = (int)(_elapsed / FrameTime);
        if (Loop) i %= Frames.Length;
        else if (i >= Frames.Length)
        {
            if (HideAtEnd && _renderer is { Enabled: true }) _renderer.Enabled = false;
            return;
        }
        Show(i);
        // a sleeping host wakes when the next frame is due
        World.Current.RequestFrameIn(FrameTime - _elapsed % FrameTime);
    }

    private void Show(int i)
    {
        // the renderer marks the screen dirty on every set, so only on a change of frame
        if (i == _shown || _renderer is null || Frames.Length == 0) return;
        _shown = i;
        _renderer.Sprite = Frames[i];
    }
}
