using System.Security.Cryptography;
using System.Text;

namespace ArenaBrawl.Desktop;

/// <summary>
/// What a replay must be played by: the game's version and a digest of the game and engine
/// assemblies' identities. Those builds are deterministic, so their module identities change
/// exactly when their code or the content they carry does, and a replay only plays where the
/// same match would unfold the same way.
/// </summary>
public static class ContentVersion
{
    /// <summary>This build's content version, such as "1.0.0+3fa29c01d2e4".</summary>
    public static string Current { get; } = Compute();

    private static string Compute()
    {
        var ids = new StringBuilder();
        foreach (var assembly in new[] { typeof(global::ArenaBrawl.Boot).Assembly, typeof(Engine.World).Assembly })
        {
            ids.Append(assembly.ManifestModule.ModuleVersionId.ToString("N"));
        }
        byte[] digest = SHA256.HashData(Encoding.ASCII.GetBytes(ids.ToString()));
        return global::ArenaBrawl.GameVersion.Text + "+" + Convert.ToHexStringLower(digest, 0, 6);
    }
}
