using System.Reflection;
using System.Text;

namespace StandIn;

/// <summary>
/// The database schema, one numbered step at a time. A database records the last step it has (PRAGMA
/// user_version); opening it runs the later steps in order inside one transaction, so a file from an older build
/// upgrades and a file from a newer build is refused. Steps are never edited once shipped: a change is a new step
/// at the end. Each feature's registration carries its own steps (<see cref="表结构步骤Attribute"/>), each step's SQL
/// a file of its own beside the registration (<see cref="FromFile"/>); the numbers are one order for all of them, so a new step
/// takes a number above every shipped one.
/// </summary>
internal static class SchemaSteps
{
    internal readonly record struct Step(int Version, string What, string Sql);

    /// <summary>A step whose SQL is the file <c>schema/{version}.sql</c> in its feature's folder (embedded in the
    /// assembly under that name), read as it stands but for its last line break.</summary>
    internal static Step FromFile(int version, string what)
    {
        var name = $"schema/{version}.sql";
        using var stream = typeof(SchemaSteps).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"schema step {version} ({what}) has no file {name}");
        using var reader = new StreamReader(stream, new UTF8Encoding(false, true));
        var sql = reader.ReadToEnd().ReplaceLineEndings("\n");
        return new Step(version, what, sql.EndsWith('\n') ? sql[..^1] : sql);
    }

    /// <summary>Every feature's steps in the order of their numbers; two steps with one number fail at start.</summary>
    internal static IReadOnlyList<Step> All => _all.Value;

    private static readonly Lazy<Step[]> _all = new(() =>
    {
        var steps = 服务器功能表.全部
            .SelectMany(功能 => 功能.GetType().GetCustomAttributes<表结构步骤Attribute>(false))
            .Select(mark => FromFile(mark.版本, mark.内容))
            .OrderBy(step => step.Version)
            .ToArray();
        for (var i = 1; i < steps.Length; i++)
        {
            if (steps[i].Version == steps[i - 1].Version)
            {
                throw new InvalidOperationException($"schema step {steps[i].Version} is declared twice ({steps[i - 1].What}; {steps[i].What})");
            }
        }

        return steps;
    });
}
