namespace Runemaze.Platform;

// The real-clock side of a source: when its clips sound, and the frame-end upkeep that starts
// delayed clips and hands the voices of finished ones back to the backend.
public sealed partial class SoundSource
{
    private bool OwnClipSounding(double now) =>
        _ownClip is not null && now >= _ownStartsAt && (_ownLoops || now < _ownStartsAt + _ownClip.Length);

    private bool OneShotSounding(double now)
    {
        foreach (OneShotVoice shot in _oneShots)
        {
            if (now < shot.EndsAt)
                return true;
        }
        return false;
    }

    internal void AdvanceOnRealClock(double now)
    {
        if (_ownClip is not null && !_ownLoops && now >= _ownStartsAt + _ownClip.Length)
        {
            _ownClip = null;
            _ownVoice?.Release();
            _ownVoice = null;
        }
        else if (_ownClip is not null && _ownVoice is null && now >= _ownStartsAt)
        {
            _ownVoice = Backend.Play(_ownClip, AudibleVolume, _ownLoops);
        }
        ForgetFinishedOneShots(now);
    }

    private void ForgetFinishedOneShots(double now)
    {
        int kept = 0;
        for (int i = 0; i < _oneShots.Count; i++)
        {
            if (now < _oneShots[i].EndsAt)
                _oneShots[kept++] = _oneShots[i];
            else
                _oneShots[i].Voice.Release();
        }
        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
    }
}
