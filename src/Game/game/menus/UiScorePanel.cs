using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

/// <summary>
/// The HUD's live ranking: one row per fighter name, the best <see cref="nbDisplayScore"/> shown
/// in score order, and the player's own row always shown, one gap below the others when it is
/// not among them. The panel owns its rows; they live until <see cref="Clean"/>.
/// </summary>
public sealed class UiScorePanel : ZPBehaviour
{
    /// <summary>What the ranking shows of one fighter; created with the fighter and owned by it.</summary>
    [Serializable]
    public sealed class PlayerData
    {
        /// <summary>The fighter's display name.</summary>
        public string name = "";

        /// <summary>The fighter's skin colour.</summary>
        public Color color = Color.White;

        /// <summary>Kills this match.</summary>
        public float score;
    }

    /// <summary>Width of the reference screen the gap between rows was made for, in canvas units.</summary>
    public const float WIDTH = 1242f;

    private const float ReferenceGap = 30f;

    /// <summary>The row template, kept inactive under the panel.</summary>
    public PlayerScore? pfPlayerScore;

    /// <summary>Rows shown in rank order.</summary>
    public int nbDisplayScore = 5;

    /// <summary>Width of the first row, in canvas units.</summary>
    public float defaultWidth = 400f;

    private readonly Dictionary<string, PlayerScore> _players = new(StringComparer.Ordinal);
    private readonly List<PlayerData> _sorted = new();
    private string _playerName = "";
    private float _marge = ReferenceGap;

    /// <summary>
    /// The gap between rows in canvas units: 30 on the reference width, in proportion on others.
    /// Measured once, when the panel is created.
    /// </summary>
    public float MARGE => _marge;

    /// <summary>The name whose row is always shown, whatever its place.</summary>
    public string playerName
    {
        get => _playerName;
        set => _playerName = value ?? "";
    }

    /// <summary>The rows by fighter name.</summary>
    public IReadOnlyDictionary<string, PlayerScore> players => _players;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        pfPlayerScore?.Object.SetActive(false);
        float width = Object.GetComponentInParent<Canvas>()?.Rect?.Size.X ?? WIDTH;
        _marge = width / WIDTH * ReferenceGap;
    }

    /// <summary>
    /// Sorts <paramref name="list"/> by score, highest first (stable among equals), and lays the
    /// rows out: the first <see cref="nbDisplayScore"/> at their places, the player's row below
    /// them when it is lower, every other row hidden.
    /// </summary>
    public void UpdateRanking(List<PlayerData> list)
    {
        var sorted = SortByScore(list);
        foreach (var row in _players.Values)
        {
            if (EngineObject.Alive(row)) row.Object.SetActive(false);
        }
        bool deathmatch = GAME is { gameMode: Game.GameMode.DEATHMATCH };
        for (int i = 0; i < sorted.Count; i++)
        {
            var data = sorted[i];
            if (!_players.TryGetValue(data.name, out var row) || !EngineObject.Alive(row))
            {
                row = AddPlayer(data);
                if (row is null) return;
            }
            if (i < nbDisplayScore || data.name == _playerName) Place(row, data, i, deathmatch);
        }
    }

    /// <summary>Destroys every row at once, for a new arena.</summary>
    public void Clean()
    {
        foreach (var row in _players.Values)
        {
            if (EngineObject.Alive(row)) World.DestroyImmediate(row.Object);
        }
        _players.Clear();
    }

    /// <summary>
    /// The player's place among the fighters of the last refresh: 1 + the number whose score is
    /// strictly higher than the first one's (the player's while it lives). With nobody in the
    /// ranking nobody is ahead, so the answer is 1.
    /// </summary>
    public int GetRank()
    {
        var datas = GAME?.menuGame?.datas;
        if (datas is null || datas.Count == 0) return 1;
        float score = datas[0].score;
        int rank = 1;
        foreach (var d in datas)
        {
            if (d.score > score) rank++;
        }
        return rank;
    }

    // The refresh runs every 0.3 s for the whole match: the order is built in a list the panel
    // keeps, by an insertion sort, which is stable and allocates nothing (a dozen fighters at most).
    private List<PlayerData> SortByScore(List<PlayerData> list)
    {
        _sorted.Clear();
        foreach (var d in list)
        {
            int i = _sorted.Count;
            _sorted.Add(d);
            while (i > 0 && _sorted[i - 1].score < d.score)
            {
                _sorted[i] = _sorted[i - 1];
                i--;
            }
            _sorted[i] = d;
        }
        return _sorted;
    }

    private PlayerScore? AddPlayer(PlayerData data)
    {
        if (pfPlayerScore is null)
        {
            World.Log.Error("[UiScorePanel] No row template; the ranking stays empty.");
            return null;
        }
        var row = World.Instantiate(pfPlayerScore, Object);
        row.sp = this;
        row.Object.Name = "Row " + data.name;
        row.SetColor(data.color);
        row.Object.SetActive(false);
        _players[data.name] = row;
        return row;
    }

    private void Place(PlayerScore row, PlayerData data, int i, bool deathmatch)
    {
        row.Object.SetActive(true);
        row.Init(data.name, i + 1);
        if (deathmatch) row.Init(data.name, (int)data.score);
        float a = -(row.RowHeight + _marge * 0.5f);
        float y = i < nbDisplayScore ? i * a : nbDisplayScore * a - _marge;
        if (row.rt is { } rt) rt.AnchoredPosition = new Vector2(0f, y);
    }
}
