namespace Runemaze.Platform;

// One clip fired over a source's own clip; it sounds until its own length has passed.
internal readonly record struct OneShotVoice(IAudioVoice Voice, float VolumeScale, double EndsAt);
