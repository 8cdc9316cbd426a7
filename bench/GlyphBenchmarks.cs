using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Desktop.Text;

namespace Bench;

/// <summary>
/// What a character costs the first time it is drawn: rasterising it and copying it into an atlas page (the page's
/// upload to the GL texture is one call a frame and is not part of it). One character alone (a name that arrives, a
/// typed character) pays a whole rasteriser call; a new screen's characters come in batches of a text each.
/// Characters are GB2312's, each new to the atlas; a fresh atlas starts when they run out.
/// </summary>
[MemoryDiagnoser]
public class GlyphBenchmarks
{
    private const int Batch = 40;

    private FontFace _face = null!;
    private string[] _characters = [];
    private GlyphAtlas _atlas = null!;
    private int _bucket;
    private int _next;

    /// <summary>The body face at a body text size, the title face at a title size (em pixels at a 540-px window).</summary>
    [Params("body", "title")]
    public string Face { get; set; } = "body";

    [GlobalSetup]
    public void Setup()
    {
        var file = Face == "title" ? "UKaiTitle.ttf" : "NotoSansCJKsc-Regular.otf";
        _face = new FontFace(OpenTypeFont.Load(FontFile(file)));
        _characters = Gb2312().Where(c => _face.Font.HasGlyph(char.ConvertToUtf32(c, 0))).ToArray();
        _atlas = new GlyphAtlas(_face);
        _bucket = _atlas.BucketFor(Face == "title" ? 36 : 21);
    }

    [GlobalCleanup]
    public void Cleanup() => _atlas.Dispose();

    [Benchmark]
    public int NewCharacter()
    {
        var text = Next();
        _atlas.Ensure(text, _bucket);
        return _atlas.GlyphCount;
    }

    [Benchmark(OperationsPerInvoke = Batch)]
    public int NewCharactersOfOneText()
    {
        var text = new StringBuilder(Batch * 2);
        for (var i = 0; i < Batch; i++)
        {
            text.Append(Next());
        }

        var batch = text.ToString();
        _atlas.Ensure(batch, _bucket);
        return _atlas.GlyphCount;
    }

    private string Next()
    {
        if (_next == _characters.Length)
        {
            _atlas.Dispose();
            _atlas = new GlyphAtlas(_face);
            _next = 0;
        }

        return _characters[_next++];
    }

    private static IEnumerable<string> Gb2312()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gb = Encoding.GetEncoding(936);
        for (var hi = 0xB0; hi <= 0xF7; hi++)
        {
            for (var lo = 0xA1; lo <= 0xFE; lo++)
            {
                var s = gb.GetString([(byte)hi, (byte)lo]);
                if (s.Length == 1 && s[0] >= 0x4E00)
                {
                    yield return s;
                }
            }
        }
    }

    private static string FontFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "fonts", name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"assets/fonts/{name} is in no parent folder of the benchmark");
    }
}
