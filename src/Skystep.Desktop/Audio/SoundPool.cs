using Raylib_cs;

namespace Skystep.Desktop;

/// <summary>
/// The voices of one clip: the loaded sound and aliases of it that share its samples, so the same clip can play
/// several times at once. A free voice is reused; when all are busy a new alias is made, up to a limit, after which
/// the voice started longest ago is taken over.
/// </summary>
internal sealed class SoundPool(Sound source) : IDisposable
{
    public const int MaximumVoices = 8;

    private readonly List<Slot> slots = [new Slot(source, isAlias: false)];
    private long starts;

    public int VoiceCount => slots.Count;

    /// <summary>A slot for a new voice, stopped and ready to be played.</summary>
    public Slot Acquire()
    {
        foreach (var slot in slots)
        {
            if (!slot.IsBusy)
            {
                return Claim(slot);
            }
        }

        if (slots.Count < MaximumVoices)
        {
            var alias = new Slot(Raylib.LoadSoundAlias(source), isAlias: true);
            slots.Add(alias);
            return Claim(alias);
        }

        var oldest = slots[0];
        foreach (var slot in slots)
        {
            if (slot.StartedAt < oldest.StartedAt)
            {
                oldest = slot;
            }
        }

        Raylib.StopSound(oldest.Sound);
        return Claim(oldest);
    }

    public void Dispose()
    {
        foreach (var slot in slots)
        {
            Raylib.StopSound(slot.Sound);
            if (slot.IsAlias)
            {
                Raylib.UnloadSoundAlias(slot.Sound);
            }
        }

        Raylib.UnloadSound(source);
        slots.Clear();
    }

    private Slot Claim(Slot slot)
    {
        slot.StartedAt = ++starts;
        slot.Paused = false;
        slot.Owner = 0;
        return slot;
    }

    /// <summary>One playable copy of the clip and the voice that holds it (0 for none).</summary>
    internal sealed class Slot(Sound sound, bool isAlias)
    {
        public Sound Sound { get; } = sound;

        public bool IsAlias { get; } = isAlias;

        public int Owner { get; set; }

        public bool Paused { get; set; }

        public long StartedAt { get; set; }

        /// <summary>Playing, or paused by a voice that still holds it.</summary>
        public bool IsBusy => Owner != 0 && (Paused || Raylib.IsSoundPlaying(Sound));
    }
}
