/*
 * Holds the tweens that add themselves on construction, and advances the playing ones by the
 * frame's seconds. Kill only marks tweens as ended; the end of Advance removes them, along with
 * those that a sequence has taken over. Indexes therefore hold while callbacks add tweens.
 */
namespace Brenkmoor.Engine.Tweening;

/// <summary>Moves a game's tweens once a frame, oldest first, so that the newest writes last.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Advance(float seconds)
    {
        // What the callbacks start waits for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            // Checked before the pause, so a paused tween ends with its target too.
            if (tween.HasLostTarget)
            {
                tween.Kill();
            }
            else if (tween is { IsPlaying: true, IsNested: false })
            {
                try
                {
                    tween.Advance(seconds);
                }
                catch (Exception exception)
                {
                    // A tween that throws is ended, so it can't throw again each frame, and the
                    // others still move.
                    tween.Kill();
                    Log.Exception(exception);
                }
            }
        }

        _tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    public bool IsMoving(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween is { IsActive: true, IsNested: false } && tween.Moves(target))
            {
                return true;
            }
        }

        return false;
    }

    public void Kill(object target, bool complete)
    {
        // Completing runs callbacks that may add tweens, which would break a foreach; the fixed
        // count also spares the new ones.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { IsNested: false } tween && tween.Moves(target))
            {
                tween.Kill(complete);
            }
        }
    }
}
