namespace GameLogic;

/// <summary>The one looping sound of a skill's area; unlike the other battle sounds, it is heard in the camp too.</summary>
internal sealed class LoopingSound
{
    private AudioAgent? _audioAgent;

    public void Restart(int soundId)
    {
        Stop();
        _audioAgent = AudioUtility.PlaySound(soundId, loop: true);
    }

    public void Stop()
    {
        _audioAgent?.Stop();
        _audioAgent = null;
    }
}
