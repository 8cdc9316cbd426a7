using Raylib_cs;

namespace Engine.Desktop;

/// <summary>A sound file's samples as the sound library decodes them: interleaved, -1..1.</summary>
public sealed record DecodedSound(int SampleRate, int Channels, float[] Samples)
{
    /// <summary>Samples per channel.</summary>
    public int Frames => Channels == 0 ? 0 : Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public double Seconds => SampleRate == 0 ? 0 : Frames / (double)SampleRate;
}

/// <summary>Reads sound files with the same loaders the desktop backend plays them through; needs no sound device.</summary>
public static unsafe class SoundFiles
{
    /// <summary>The decoded file, or null when the library cannot read it.</summary>
    public static DecodedSound? Decode(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var wave = Raylib.LoadWave(path);
        try
        {
            if (!Raylib.IsWaveValid(wave))
            {
                return null;
            }

            var count = checked((int)(wave.SampleCount * wave.Channels));
            var samples = new float[count];
            var data = Raylib.LoadWaveSamples(wave);
            try
            {
                new ReadOnlySpan<float>(data, count).CopyTo(samples);
            }
            finally
            {
                Raylib.UnloadWaveSamples(data);
            }

            return new DecodedSound((int)wave.SampleRate, (int)wave.Channels, samples);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
