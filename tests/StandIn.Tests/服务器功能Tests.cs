/*
 * Guards the two tables that the server's features fill: the schema steps and the request
 * handlers. The schema tests compare SchemaSteps.All with the released list in 已发布 and with the
 * schema files embedded in the assembly. The handler tests use small registries to check wrapping,
 * sharing by length and clashes, then probe the default table with payloads built by Payload. 协议请求
 * supplies the requests to probe by reading the protocol's fields through reflection, so a newly
 * named request is checked without editing a list here.
 */
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using StandIn.Game;
using StandIn.Handlers;

namespace StandIn.Tests;

/// <summary>The features' own registrations: their schema steps keep one order, their handlers one table.</summary>
public sealed class 服务器功能Tests
{
    /// <summary>Every step a stored database may already have, with the hash of its text. A shipped step never
    /// changes, and a new one takes a number above all of these: a step slipped into a gap would never run on a
    /// database that already has a later one.</summary>
    private static readonly (int Version, string Sha256)[] 已发布 =
    [
        (1, "36FE01F5E9E5849E5E31EC7907EB258851A5495DBB1CD246ED6693010C42112D"),
        (2, "C299FC3602A184FEA39CA61F5F95D2CDD619D2CE7ADA304AE9DAEF3B7FB2900E"),
        (3, "6CFF6FC05DA0A7622B43EF05054642F851CA5127BB98D2B74C5A329E238B8FFD"),
        (10, "D0962BC4C212BB71CBA98A84B813E9333BB5B5B40C1B43740AE9B9632E2426D1"),
        (20, "908CBF2F81FB6F100125A47DE0FB808BE042E66E4ABE75D3265038BD5E7A1EC7"),
        (21, "8CF2BBBC0380FB728B3BD4BD1541D375F83D2DE51A36303E62F8C627A0E2D3DB"),
        (30, "E81F545C37605D49D021BEFE37336B860A249B2DFB7CC442513A69C8F7C140AD"),
        (31, "8357D7A3371DB9617C93B28746CD0B97DDCB91A30DB1E77F23629AF1842FB3AB"),
        (40, "4C84A4466FE931E979EAD05F74FD0ED9775A1B587887F4500B474AF08F538785"),
        (80, "3FA0638C80D057F248D4ADD1033DCF6CCA34098239BCE7D7BC7220FF98F4B65A"),
        (90, "85A12A3EADECCB88E58A63541F5EFCFC569E3189AD2ECC61BA73FA9AA9AACC72"),
        (91, "A4B17BF03456E8A6193AB3F1D1E81577A9278B5C8FFCA82F1436234830BDF9F4"),
        (110, "6C8CFFF3410B7D9F9FB6A2C34E897D24C066DA351DA5D93487E9318C22067FF7"),
        (130, "FC92BCC4489C54A572D370A0F029F1AC4541AE4DB76A0CEE06D3BB9973FDBD4F"),
        (140, "A12DE97746FD3539E89E62A0C01A8A2FD43E37F56059E2E41735950C57372986"),
        (160, "AEC922EF226566E3CEF632050FFD776F951722CAE7F316B0D5DA71787CC1E881"),
        (170, "F1B8991A10886847922538DF9DDF5151565CE43BF7365E3EF1B12152B6EF23F6"),
        (175, "1C4C947D2EA5A5BB0A6D07B983B6182369AEB2019F2CBC87F98E32CCA32E785A"),
        (176, "3FEC20DB07E08CD687753A32341EAF5177A2FD07CF47B13F9C79B2A265D9056E"),
        (180, "7D6B52EF658EFFBA451C0617115FF06A17824A5AD6BC4850C3F913FB77A83D43"),
        (181, "583512F15BDEE9A8205AA9B86F738953BCFDDF5E3790696BEB5BB9D12A007BB8"),
        (182, "C79F19ECA8EA8D403571F7D6918975F424E044D16F426508B0EDEE4D6B1D567B"),
        (200, "74715C2F1859CF6DF8E0CAC33F9CB8F829D57EFBBD448D6F0794D556F1585BA7"),
        (201, "1EF87BFCD5BBC1D90FCC1C4111BDCDC7D6341121B7182F36092BFB98291955E5"),
        (202, "F7C46BFD3CDA3322AE700F58E468A775924FF8831EFAD95685F259645400564E"),
        (203, "BADE84EAD5AE6F8A7ECC52693115831EA8594A0850692CE4AFA5E8BDAC6F2809"),
        (220, "D04EF8CB309D2A56F3DAB162AE82EEBEFCC1BEA45E1EF05F1E13835F855C4864"),
        (221, "E21F8782C3AE38EEE383D0524836581FC6D98FC4FBAA228AFD4D31882979361F"),
        (222, "D46C3E195C22FBED994B70F35BD5F8F4BB9138B95351179DF028C73A80D892E6"),
        (223, "BFE5590DF0D6C3AAD72A7194A2F0CD4CB479E7893CCEA18F852BF7FE14C5710E"),
        (240, "7D61B14893D0F00F7E4F14D651241B021E5A16442D6C6FFD03CD5BDD5FE649CA"),
        (241, "962590FDB3D6A575D3D040D142371503F04B9AFA6C88FA974BCBAB4C4F8138D1"),
        (242, "3C2DD912067C4D2DAB74782D6496351E234516FF50D694E155FC621A4C111B14"),
        (243, "DA09A560A161F4A5E9F2295914DB5141DB2A78F475A657B176602AFB0AFC643C"),
        (260, "749EDC766A06B49AFE169D977A34A9206851D11095AC181104FD9D63BB4563D6"),
        (261, "786C4EBF901CB68903EBACE36965AE1F1420AE9232C474618B8F95937728F96C"),
        (280, "A0A29F4D60BA93CEE02B93D4A6742D6DCCE9E79977D39BC77646E4B1A0689CE4"),
        (300, "D8328B35E712C6CFDAE43472CEC0E25D4AF043A1C4BE05DD0CFAC62A28BB7414"),
        (301, "E23307B0A84A802EFD4D85250B02B9EA3590F91E0C6F68C146F03481AA0E687A"),
        (302, "A902C72BF6673A36E85AACCA284222FD24CBACD926C9C2122C677F99060C9D12"),
        (303, "A47C8B9843EC10C0463D4CBC05C7ACD919188CB8FDDBAAC81DC3C00590D98482"),
        (304, "00C0324370F81A02FDCC1BFE54D2DADBF6B89E16D40305CDED33ACD891163D37"),
        (305, "0CCC4C623BEA48E3B7873C9299D42167A00391ED983BCA328D44D890E154386E"),
        (306, "D59D68A943023397A86B5EB30B830371DB6915F80A91ABE58430F8F26DBE0099"),
        (320, "12BC3A1EB945E5DC6466B68578272C7392FD137A3B0A455F2F20E21C455EAD4A"),
        (340, "38945DA444CC141AAC8DE01CA5BEFA244582F92C51D664582A9B1ED6D3A7C1E3"),
        (380, "C323F787D4783059A1BC7311F6EED328E5805AD38CAE74EECCD8747BBD00BAA4"),
        (400, "04053A93BA7EAE34F8FDE4D166E7C49E27D004D71C3348BD5001BDB0E7600028"),
    ];

    /// <summary>
    /// Compares by position, so a step put into a gap shows up at once: a step 25 would stand
    /// seventh, where 30 is expected. Once a new step has shipped, its number and hash belong at
    /// the end of 已发布, or its text stays unguarded.
    /// </summary>
    [Fact]
    public void Shipped_schema_steps_stay_as_they_were_and_new_ones_come_after_them()
    {
        var 全部 = SchemaSteps.All;
        // Take returns fewer items when there are fewer steps, so a removed step fails the
        // comparison as well.
        var 实际 = 全部.Take(已发布.Length).Select(step => (step.Version, Hash(step.Sql))).ToArray();
        Assert.Equal(已发布, 实际);
        // ^1 is the last released step, so with 400 there the next one must be 401 or higher.
        Assert.All(全部.Skip(已发布.Length), step => Assert.True(step.Version > 已发布[^1].Version, $"step {step.Version} ({step.What})"));
        // Sorting must change nothing: the list itself has to be in ascending order, not just hold
        // the right numbers.
        Assert.Equal(全部.Select(step => step.Version).Order(), 全部.Select(step => step.Version));
    }

    [Fact]
    public void Every_schema_file_is_a_declared_step()
    {
        // A file no registration declares would never run.
        var 声明 = SchemaSteps.All.Select(step => $"schema/{step.Version}.sql").ToHashSet();
        var 文件 = typeof(SchemaSteps).Assembly.GetManifestResourceNames().Where(name => name.StartsWith("schema/", StringComparison.Ordinal)).ToArray();
        // Assert.All passes on an empty list, so without this check a changed resource prefix
        // would make the test succeed without looking at a file.
        Assert.NotEmpty(文件);
        Assert.All(文件, name => Assert.Contains(name, 声明));
    }

    [Fact]
    public void Every_marked_feature_is_found_and_the_default_table_answers_what_each_registers()
    {
        // Shows that the scan finds a known feature; with an empty list the loop below would check
        // nothing.
        Assert.Contains(服务器功能表.全部, 功能 => 功能 is AccountRegistration);
        var 默认 = HandlerRegistry.CreateDefault();
        foreach (var 功能 in 服务器功能表.全部)
        {
            // On its own: a wrapper of another feature's operation just waits.
            var 单独 = new HandlerRegistry();
            // The fresh registry holds only this feature's registrations, so its keys tell what
            // the default table must answer for it.
            功能.登记(单独);
            Assert.All(单独.已登记(), key => Assert.NotNull(默认.Find(Payload(key))));
        }
    }

    [Fact]
    public void A_wrapper_waits_for_its_handler_and_one_left_waiting_fails_the_table()
    {
        // The wrapper is registered before the handler for 101 exists, and Add then supplies it.
        // Finding 标记 instead of RegisterHandler proves that the waiting wrapper was applied.
        var 后来 = new HandlerRegistry().包装(101, inner => new 标记(inner)).Add(new RegisterHandler());
        Assert.IsType<标记>(后来.Find([101, 0, 0]));
        // Nothing is added for 101 here, so the wrapper is still waiting when 检查完整 runs, and that
        // has to throw.
        Assert.Throws<InvalidOperationException>(() => new HandlerRegistry().包装(101, inner => inner).检查完整());
    }

    [Fact]
    public void One_length_of_a_shared_operation_has_one_handler()
    {
        var 表 = new HandlerRegistry().按长度(13, new StandIn.Game.Disciples.TrainingRollHandler());
        // Two clashes are refused: the same length of one operation twice, and, in the next line,
        // a handler by length for 101 when that operation already has a handler for the whole of
        // it.
        Assert.Throws<ArgumentException>(() => 表.按长度(13, new StandIn.Game.Disciples.TrainingRollHandler()));
        Assert.Throws<ArgumentException>(() => new HandlerRegistry().Add(new RegisterHandler()).按长度(13, new 别的操作()));
    }

    [Fact]
    public void A_second_handler_for_one_request_fails_and_names_both()
    {
        // Added by hand, and by the scan onto a table that holds one of the marked requests already.
        var 手加 = Assert.Throws<ArgumentException>(() => new HandlerRegistry().Add(new RegisterHandler()).Add(new 别的操作()));
        // The hand-added 别的操作 takes 101 first, so the scan clashes when it reaches the marked
        // RegisterHandler.
        var 扫描 = Assert.Throws<ArgumentException>(() => 请求处理表.全部登记(new HandlerRegistry().Add(new 别的操作())));
        Assert.All([手加, 扫描], e => Assert.Contains(nameof(RegisterHandler), e.Message));
        Assert.All([手加, 扫描], e => Assert.Contains(nameof(别的操作), e.Message));

        // Both handlers are of one type here, so their names cannot tell where the clash is; the
        // message has to give the length.
        var 同长 = Assert.Throws<ArgumentException>(() => new HandlerRegistry()
            .按长度(13, new StandIn.Game.Disciples.TrainingRollHandler()).按长度(13, new StandIn.Game.Disciples.TrainingRollHandler()));
        Assert.Contains("length 13", 同长.Message);
    }

    [Fact]
    public void Every_request_the_protocol_names_has_exactly_one_marked_handler()
    {
        // Each marked handler once per request (and per length where an operation is shared by length).
        var 标记 = 请求处理表.全部处理()
            .GroupBy(entry => (entry.Handler.Operation, entry.Handler.SubOperation, entry.按长度))
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(entry => entry.Handler.GetType().Name))}");
        // The groups were turned into text with the key and the handler names, so a failure prints
        // which handlers clash.
        Assert.Empty(标记);

        var 默认 = HandlerRegistry.CreateDefault();
        var 协议 = 协议请求().ToArray();
        // Guards the reflection: if the naming of the protocol's fields changed, few or no
        // requests would be found and the check below would pass with little to test.
        Assert.True(协议.Length > 150, $"only {协议.Length} requests found in the protocol");
        // This shows at least one handler for each request; together with the duplicate check
        // above that makes exactly one.
        Assert.All(协议, request => Assert.True(默认.Find(Payload(request.Key)) is not null, $"{request.Name} {request.Key} has no handler"));
    }

    /// <summary>The requests the protocol names: a byte constant called an operation (…操作, …Operation; 255 is the
    /// channel of the sub-operations, not a request) or a sub-operation of 255 (…子操作, …SubOperation), and the
    /// operations it lists (a byte array called …操作).</summary>
    private static IEnumerable<(string Name, (byte Operation, int SubOperation) Key)> 协议请求()
    {
        // NonPublic brings in internal and private constants too. Static fields of a base type are
        // not returned without FlattenHierarchy, so each field is met once, at the type that
        // declares it.
        const BindingFlags 静态 = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        foreach (var type in typeof(Protocol.Wire).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(静态))
            {
                var name = $"{type.Name}.{field.Name}";
                if (field.IsLiteral && field.FieldType == typeof(byte) && field.GetRawConstantValue() is byte value)
                {
                    // Must be tested before the operation suffixes: "子操作" also ends with "操作", and
                    // "SubOperation" with "Operation", so a sub-operation 5 would otherwise be
                    // reported as operation 5.
                    if (是子操作(field.Name))
                    {
                        yield return (name, (255, value));
                    }
                    else if ((field.Name.EndsWith("操作", StringComparison.Ordinal) || field.Name.EndsWith("Operation", StringComparison.Ordinal)) && value != 255)
                    {
                        // -1 stands for "no sub-operation", which Payload turns into a request of
                        // a single byte.
                        yield return (name, (value, -1));
                    }
                }
                else if (field.IsInitOnly && field.FieldType == typeof(byte[]) && field.Name.EndsWith("操作", StringComparison.Ordinal))
                {
                    // An array is not a constant, so its value is read from the static field
                    // itself. Each element becomes a request of its own under the same field name.
                    foreach (var op in (byte[])field.GetValue(null)!)
                    {
                        yield return (name, (op, -1));
                    }
                }
            }
        }
    }

    // "箱子操作" is the box's operation, not a sub-operation.
    private static bool 是子操作(string name) =>
        name.EndsWith("SubOperation", StringComparison.Ordinal) || (name.EndsWith("子操作", StringComparison.Ordinal) && !name.EndsWith("箱子操作", StringComparison.Ordinal));

    /// <summary>
    /// Builds the shortest request that can be looked up by its key. (101, -1) gives the one byte
    /// 101; (255, 5) gives ten bytes: 255, eight zeros, then 5 at index 9. That index must agree
    /// with where the registry reads the sub-operation.
    /// </summary>
    private static byte[] Payload((byte Operation, int SubOperation) key) =>
        key.SubOperation < 0 ? [key.Operation] : [key.Operation, 0, 0, 0, 0, 0, 0, 0, 0, (byte)key.SubOperation];

    /// <summary>
    /// Line endings are made equal first, so a checkout with CRLF gives the same hash as one with
    /// LF. Any other change counts, even a space or an SQL comment. The result is upper-case hex,
    /// as in 已发布.
    /// </summary>
    private static string Hash(string sql) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sql.ReplaceLineEndings("\n"))));

    /// <summary>
    /// A wrapper that passes its work on to the inner handler; its type alone lets a test see that
    /// wrapping took place.
    /// </summary>
    private sealed class 标记(IHandler inner) : IHandler
    {
        public byte Operation => inner.Operation;

        public byte? SubOperation => null;

        public bool RequiresSession => false;

        public byte[] Handle(RequestContext context) => inner.Handle(context);
    }

    /// <summary>A session request of operation 101, which registration holds without dispatching by length.</summary>
    private sealed class 别的操作 : IHandler
    {
        /// <summary>
        /// The same operation as RegisterHandler on purpose, so that registering both has to clash.
        /// </summary>
        public byte Operation => 101;

        public byte? SubOperation => null;

        public bool RequiresSession => true;

        public byte[] Handle(RequestContext context) => [];
    }
}
