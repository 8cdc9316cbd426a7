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
    ];

    [Fact]
    public void Shipped_schema_steps_stay_as_they_were_and_new_ones_come_after_them()
    {
        var 全部 = SchemaSteps.All;
        var 实际 = 全部.Take(已发布.Length).Select(step => (step.Version, Hash(step.Sql))).ToArray();
        Assert.Equal(已发布, 实际);
        Assert.All(全部.Skip(已发布.Length), step => Assert.True(step.Version > 已发布[^1].Version, $"step {step.Version} ({step.What})"));
        Assert.Equal(全部.Select(step => step.Version).Order(), 全部.Select(step => step.Version));
    }

    [Fact]
    public void Every_marked_feature_is_found_and_the_default_table_answers_what_each_registers()
    {
        Assert.Contains(服务器功能表.全部, 功能 => 功能 is AccountRegistration);
        var 默认 = HandlerRegistry.CreateDefault();
        foreach (var 功能 in 服务器功能表.全部)
        {
            // On its own: a wrapper of another feature's operation just waits.
            var 单独 = new HandlerRegistry();
            功能.登记(单独);
            Assert.All(单独.已登记(), key => Assert.NotNull(默认.Find(Payload(key))));
        }
    }

    [Fact]
    public void A_wrapper_waits_for_its_handler_and_one_left_waiting_fails_the_table()
    {
        var 后来 = new HandlerRegistry().包装(101, inner => new 标记(inner)).Add(new RegisterHandler());
        Assert.IsType<标记>(后来.Find([101, 0, 0]));
        Assert.Throws<InvalidOperationException>(() => new HandlerRegistry().包装(101, inner => inner).检查完整());
    }

    [Fact]
    public void One_length_of_a_shared_operation_has_one_handler()
    {
        var 表 = new HandlerRegistry().按长度(13, new StandIn.Game.Disciples.TrainingRollHandler());
        Assert.Throws<ArgumentException>(() => 表.按长度(13, new StandIn.Game.Disciples.TrainingRollHandler()));
        Assert.Throws<ArgumentException>(() => new HandlerRegistry().Add(new RegisterHandler()).按长度(13, new 别的操作()));
    }

    private static byte[] Payload((byte Operation, int SubOperation) key) =>
        key.SubOperation < 0 ? [key.Operation] : [key.Operation, 0, 0, 0, 0, 0, 0, 0, 0, (byte)key.SubOperation];

    private static string Hash(string sql) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sql.ReplaceLineEndings("\n"))));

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
        public byte Operation => 101;

        public byte? SubOperation => null;

        public bool RequiresSession => true;

        public byte[] Handle(RequestContext context) => [];
    }
}
