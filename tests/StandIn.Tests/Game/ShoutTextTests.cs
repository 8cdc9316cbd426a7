/*
 * Sends shouts as raw bytes and checks how the server cleans, filters or refuses them. 发 wraps the
 * bytes in a request, and 最后一条 then reads the newest stored row, so each case tests both the reply
 * code and what was kept. The text cases encode strings as UTF-8, while the invalid-encoding cases
 * supply the bytes directly.
 */
using Client.Net;
using Client.Player;
using Protocol;
using Protocol.Home;

namespace StandIn.Tests.Game;

/// <summary>Shouts as a hostile client sends them: hidden characters, other spaces, traditional forms, raw bytes.</summary>
public sealed class ShoutTextTests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public ShoutTextTests()
    {
        _scope = new StandInScope(handlers: HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    /// <summary>
    /// Built by hand so that malformed text can be sent. The frame adds 11 bytes (operation, eight
    /// of account, length, closing 0), and the length is one byte, so text must not exceed 255
    /// bytes.
    /// </summary>
    private static byte[] 发(byte[] text) =>
        请求通道.提交(a => new WireWriter(16 + text.Length).Byte(ShoutRequests.SendOperation).Int64(a).Byte((byte)text.Length).Bytes(text).Byte(0).ToArray())!;

    /// <summary>
    /// Null means no shout was stored, which is how the refusal tests prove that nothing got in.
    /// </summary>
    private string? 最后一条() => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, "SELECT text FROM shouts ORDER BY id DESC LIMIT 1;");
        return cmd.ExecuteScalar() as string;
    });

    public static TheoryData<string, string> Banned => new()
    {
        { "plain", "出售外挂" },
        { "zero-width space", "出售外\u200B挂" },
        { "zero-width joiner and a direction mark", "外\u200D\u200E挂" },
        { "ideographic space", "外\u3000挂" },
        { "no-break spaces and tabs", "代\u00A0\t 练" },
        { "traditional", "出售外掛" },
        { "traditional with a space", "代 練" },
        { "line break inside", "私\n服" },
        { "full-width and spaced", "私 服 ！" },
    };

    [Theory]
    [MemberData(nameof(Banned))]
    public void Hidden_characters_spaces_and_traditional_forms_do_not_get_a_banned_word_past_the_filter(string what, string text)
    {
        // The label names the failing case, since hidden characters do not show in the output.
        Assert.True(发(System.Text.Encoding.UTF8.GetBytes(text))[0] == ShoutRequests.BannedWord, what);
        Assert.Null(最后一条());
    }

    /// <summary>
    /// Pairs of sent and stored text. A line break vanishes without leaving a space, two
    /// ideographic spaces become one plain space, and outer spaces are trimmed. Of an escape
    /// sequence only the control character goes, so "[2J" stays as text.
    /// </summary>
    public static TheoryData<string, string> Stored => new()
    {
        { "江湖再见", "江湖再见" },
        { "第一行\n第二行", "第一行第二行" },
        { "\u001b[2J\u001b[31m清屏", "[2J[31m清屏" },
        { "门派\u3000\u3000招人", "门派 招人" },
        { "  前后空格  ", "前后空格" },
        { "隐\u200B形", "隐形" },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void Control_and_format_characters_are_dropped_and_spaces_folded_before_storing(string sent, string kept)
    {
        Assert.Equal(ShoutRequests.Sent, 发(System.Text.Encoding.UTF8.GetBytes(sent))[0]);
        Assert.Equal(kept, 最后一条());
    }

    /// <summary>
    /// Lenient decoding turns bad bytes into U+FFFD, which would look the same as the last case,
    /// where that character was really sent. Only validating the bytes tells them apart, so three
    /// cases expect 0 and no row, and the fourth is stored.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xE6, 0xB1, 0x9F, 0xFF })]       // a byte that is never UTF-8
    [InlineData(new byte[] { 0xE6, 0xB1 })]                   // a character cut short
    [InlineData(new byte[] { 0xC0, 0xAF })]                   // an over-long form
    [InlineData(new byte[] { 0xEF, 0xBF, 0xBD })]             // fine: a replacement mark typed as such
    public void Invalid_utf8_is_refused_not_stored_as_replacement_marks(byte[] bytes)
    {
        var valid = System.Text.Unicode.Utf8.IsValid(bytes);
        Assert.Equal(valid ? ShoutRequests.Sent : (byte)0, 发(bytes)[0]);
        Assert.Equal(valid ? "\uFFFD" : null, 最后一条());
    }

    /// <summary>
    /// Once hidden characters are dropped and spaces trimmed, no text is left; the reply is the
    /// plain refusal 0, not the banned-word code.
    /// </summary>
    [Theory]
    [InlineData("\u200B\u200B")]
    [InlineData("\n\u3000\t")]
    public void A_shout_of_nothing_but_hidden_characters_is_refused(string text)
    {
        Assert.Equal(0, 发(System.Text.Encoding.UTF8.GetBytes(text))[0]);
        Assert.Null(最后一条());
    }
}
