namespace Starwick.Engine;

/// <summary>What can be said of any tween as it is made. A callback replaces the one of its kind set before.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>Without this a tween eases out-quad, and a sequence, shake or punch keeps an even pace.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        /// <summary>Waits before the first loop. The start value is read when the wait is over.</summary>
        public T Delayed(float seconds)
        {
            tween.Delay = MathF.Max(0, seconds);
            return tween;
        }

        /// <summary>Plays this many times in all, or <see cref="Tween.Forever"/>.</summary>
        public T Looped(int count, LoopMode mode = LoopMode.Restart)
        {
            tween.Loops = count < 0 ? Tween.Forever : Math.Max(1, count);
            tween.LoopMode = mode;
            return tween;
        }

        /// <summary>Stays alive when complete, so that it can be restarted or played backwards.</summary>
        public T Kept()
        {
            tween.IsKept = true;
            return tween;
        }

        /// <summary>Waits for <see cref="Tween.Resume"/> or <see cref="Tween.Restart"/>.</summary>
        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        /// <summary>Gives a value tween or a sequence a target to end with and to be killed through.</summary>
        public T OwnedBy(Entity target)
        {
            if (tween.IsAlive) tween.Target = target;
            return tween;
        }

        /// <summary>Runs when the delay ends, before the start value is read, and again after a restart.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started = callback;
            return tween;
        }

        /// <summary>Runs after every frame's change, the last included.</summary>
        public T OnStep(Action? callback)
        {
            tween.Stepped = callback;
            return tween;
        }

        /// <summary>Runs at the end of every loop, the last included.</summary>
        public T OnLoop(Action? callback)
        {
            tween.LoopEnded = callback;
            return tween;
        }

        /// <summary>Runs at the end, when the end value is set and the tween no longer plays.</summary>
        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }
    }
}
