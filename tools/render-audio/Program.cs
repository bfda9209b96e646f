using System.Globalization;
using Thimblecup.Audio;
using Thimblecup.Audio.Clips;
using Thimblecup.Audio.Content;
using Thimblecup.Engine.Audio;
using Thimblecup.Engine.Content;

namespace Thimblecup.Tools.RenderAudio;

/// <summary>
/// Writes every sound variant, music track and ambiance of the game to WAV (16-bit PCM) exactly as the game makes
/// them, for listening and for measuring with sox (measure.sh beside this file):
/// DIR/sounds/&lt;ESoundName&gt;.wav (or &lt;ESoundName&gt;-&lt;n&gt;.wav per variant), DIR/music/&lt;EMusicName&gt;.wav, and each loop
/// also twice joined as DIR/music/&lt;EMusicName&gt;-joined.wav. Prints the resident size of all the clips.
/// Usage: render-audio --out DIR
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != "--out")
        {
            Console.Error.WriteLine("usage: render-audio --out DIR");
            return 2;
        }

        var outDir = args[1];
        var loading = System.Diagnostics.Stopwatch.StartNew();
        var content = AudioContent.Load(new ContentResources(ContentResources.FindContentRoot()));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"read and checked the tables in {loading.Elapsed.TotalMilliseconds:0} ms"));
        var started = DateTime.UtcNow;
        content.RenderInBackground().GetAwaiter().GetResult();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"made every clip in {(DateTime.UtcNow - started).TotalSeconds:0.0} s; resident {AudioClips.ResidentBytes / 1e6:0.0} MB"));

        var sounds = Directory.CreateDirectory(Path.Combine(outDir, "sounds")).FullName;
        foreach (var group in content.Sounds.GroupBy(s => s.Name))
        {
            var variants = group.ToList();
            for (var i = 0; i < variants.Count; i++)
            {
                var file = variants.Count == 1 ? $"{group.Key}.wav" : $"{group.Key}-{i + 1}.wav";
                WavWriter.Write(Path.Combine(sounds, file), variants[i].Clip.Clip!);
            }
        }

        var music = Directory.CreateDirectory(Path.Combine(outDir, "music")).FullName;
        foreach (var track in content.Musics.Concat(content.Ambiances))
        {
            var clip = track.AudioClip!.Clip!;
            WavWriter.Write(Path.Combine(music, $"{track.Name}.wav"), clip);
            if (track.Loop)
            {
                var twice = new float[clip.Data.Length * 2];
                clip.Data.CopyTo(twice);
                clip.Data.CopyTo(twice.AsSpan(clip.Data.Length));
                WavWriter.Write(Path.Combine(music, $"{track.Name}-joined.wav"), AudioClip.FromSamples(clip.Name, twice, clip.Channels, clip.SampleRate));
            }
        }

        File.WriteAllLines(Path.Combine(outDir, "loops.txt"), content.Musics.Concat(content.Ambiances).Where(t => t.Loop).Select(t => t.Name.ToString()));
        File.WriteAllLines(Path.Combine(outDir, "ambiances.txt"), content.Ambiances.Select(t => t.Name.ToString()));
        Console.WriteLine($"wrote {outDir}");
        return 0;
    }
}
