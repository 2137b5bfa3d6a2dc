namespace Quorvane.Engine;

/// <summary>Plays a figure's animations on one track and raises their events, whether or not it is ever drawn.</summary>
/// <remarks>
/// Handlers may play another animation, clear the track or recycle the node: an animation that has been replaced or
/// cleared raises nothing more.
/// </remarks>
public sealed class Skeleton : Renderer
{
    private Figure? _figure;
    private Pose? _pose;
    private SkeletonClip? _shown;
    private int _skin;
    private int _nextEvent;
    private int _playCount;

    /// <summary>Raised with the name of each event that playing crosses, in order.</summary>
    public event Action<string>? AnimationEvent;

    /// <summary>Raised after the last event of a one-shot animation, and after each lap of a loop.</summary>
    public event Action<SkeletonClip>? Completed;

    public Figure Figure
    {
        get => _figure ?? throw new InvalidOperationException($"The skeleton of \"{Node.Name}\" has no figure.");
        set
        {
            (_figure, _pose, _skin) = (value, null, 0);
            ClearTrack();
            SetToSetupPose();
        }
    }

    /// <summary>The animation that loops from the first frame on unless another has been played, for what moves by itself.</summary>
    public string? StartingAnimation { get; set; }

    /// <summary>Multiplies the game's time scale; 0 freezes the figure.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Ignores the game's speed and pause, for figures in the interface.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>What is on the track. A one-shot animation stays there, holding its last pose.</summary>
    public SkeletonClip? Current { get; private set; }

    public bool IsLooping { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current animation, or into its current lap.</summary>
    public float TrackTime { get; private set; }

    public string? Skin => _figure is { Skins.Count: > 0 } ? _figure.Skins[_skin] : null;

    /// <summary>Adds a skeleton that shows the figure at that location.</summary>
    public static Skeleton AddTo(Node node, string location, string? startingAnimation = null)
    {
        var skeleton = node.AddComponent<Skeleton>();
        skeleton.Figure = ModuleSystem.Get<ResourceModule>().LoadAsset<Figure>(location);
        skeleton.StartingAnimation = startingAnimation;
        return skeleton;
    }

    /// <summary>Starts the animation from time 0, also when it is already playing.</summary>
    public void Play(string animationName, bool loop) => Play(
        Figure.FindAnimation(animationName) ?? throw new ArgumentException($"{Figure} has no animation \"{animationName}\"."), loop);

    public void PlayFirst(bool loop) => Play(Figure.Animations[0], loop);

    /// <summary>Stops without completing, and leaves the parts where they are.</summary>
    public void ClearTrack()
    {
        _playCount++;
        Current = null;
        IsPlaying = false;
    }

    /// <summary>Puts the parts where they were drawn; an animation that is playing takes them over again.</summary>
    public void SetToSetupPose() => _shown = null;

    public void SetSkin(string name) => _skin = Figure.HasSkin(name)
        ? Figure.IndexOfSkin(name)
        : throw new ArgumentException($"{Figure} has no skin \"{name}\".");

    /// <summary>Moves the track on by that many seconds of the animation's own time.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying || !(seconds > 0))
            return;

        var clip = _shown = Current!;
        var play = _playCount;
        var wasActive = Node.ActiveInHierarchy;
        bool IsInterrupted() => play != _playCount || (wasActive && !Node.ActiveInHierarchy);

        for (var time = TrackTime + seconds; ; time -= clip.Duration)
        {
            TrackTime = Math.Min(time, clip.Duration);
            while (_nextEvent < clip.Events.Count && clip.Events[_nextEvent].Time <= TrackTime)
            {
                var name = clip.Events[_nextEvent++].Name;
                AnimationEvent?.Invoke(name);
                if (IsInterrupted())
                    return;
            }

            if (time < clip.Duration)
                return;
            IsPlaying = IsLooping;
            if (IsLooping)
                (TrackTime, _nextEvent) = (0, 0);
            Completed?.Invoke(clip);
            if (IsInterrupted() || !IsPlaying)
                return;
        }
    }

    protected override void OnStart()
    {
        if (Current is null && StartingAnimation is not null)
            Play(StartingAnimation, loop: true);
    }

    protected override void OnUpdate() => Advance((UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * TimeScale);

    protected override void Paint(Painter painter, in Matrix3x2 matrix, Color color)
    {
        if (_figure is null)
            return;
        _pose ??= new Pose(_figure);
        _pose.Set(_shown, TrackTime);
        _pose.Draw(painter, matrix, _skin, color);
    }

    private void Play(SkeletonClip clip, bool loop)
    {
        _playCount++;
        Current = _shown = clip;
        (IsPlaying, IsLooping) = (true, loop);
        (TrackTime, _nextEvent) = (0, 0);
    }
}
