/*
 * Walks a parsed JSON tree side by side with static tables of expected members and stops at the
 * first mismatch. Check starts CheckObject on the outermost table, App; CheckObject matches names
 * by position and hands each value to CheckValue, which calls CheckObject again for nested objects
 * and array items. Null means a match at each level, and a reason goes straight up to the caller
 * with the path built on the way down, such as "record.session.games[2].level". BackendApp runs
 * this before SessionStore.Add, which reads members without testing for them, so a change to the
 * tables can break the store.
 */
using System.Text.Json;

namespace ArenaBrawl.Backend;

/// <summary>
/// The shape of a posted session record: every member the game sends, in the order it sends
/// them, with its JSON kind. A record passes when it has exactly these members, each of its kind;
/// the first difference found is the reason given back.
/// </summary>
public static class SessionSchema
{
    /// <summary>
    /// Text also accepts JSON null. Counters is an object whose member names are free and whose
    /// values are 32-bit integers. Object and Array need a member table.
    /// </summary>
    private enum Kind { Text, Int, Number, Bool, Counters, Object, Array }

    /// <summary>
    /// Items describes the nested object, or each item of the array, and is null for the other
    /// kinds. CheckValue relies on it being set for Object and Array.
    /// </summary>
    private sealed record Member(string Name, Kind Kind, Member[]? Items = null);

    /// <summary>
    /// Static fields are initialized in textual order, so a table must stand above the tables that
    /// use it: Ad, Game and Attribution before Session, Session before App. Moved below, it would
    /// still be null when captured as Items, and the check would throw on reaching it.
    /// </summary>
    private static readonly Member[] Ad =
    [
        new("revenue", Kind.Number), new("country_code", Kind.Text), new("currency", Kind.Text),
        new("network_name", Kind.Text), new("ad_unit_id", Kind.Text), new("network_placement", Kind.Text),
        new("placement", Kind.Text), new("creative_id", Kind.Text),
    ];

    private static readonly Member[] Game =
    [
        new("level", Kind.Int), new("data", Kind.Text), new("status", Kind.Text), new("playtime", Kind.Int),
    ];

    private static readonly Member[] Attribution =
    [
        new("is_init", Kind.Bool), new("advertising_id", Kind.Text), new("ad_network", Kind.Text),
        new("campaign_id", Kind.Text), new("campaign_name", Kind.Text), new("site_id", Kind.Text),
        new("referrer", Kind.Text), new("deferred_deeplink_url", Kind.Text),
        new("clicked_attribution_link", Kind.Bool), new("is_first_session", Kind.Bool),
    ];

    /// <summary>
    /// The four ads arrays share one item table. SessionStore reads these arrays by name, so a
    /// rename here needs the same change there.
    /// </summary>
    private static readonly Member[] Session =
    [
        new("key", Kind.Text), new("is_first", Kind.Bool), new("is_consent_flow_shown", Kind.Bool),
        new("consent_flow_status", Kind.Int), new("nb_start", Kind.Int), new("nb_win", Kind.Int),
        new("nb_lose", Kind.Int), new("playtime", Kind.Int), new("time_load", Kind.Int),
        new("time_no_ads", Kind.Int), new("time_ads", Kind.Int), new("fps", Kind.Int),
        new("fps_no_ads", Kind.Int), new("fps_ads", Kind.Int), new("app_tracking_status", Kind.Text),
        new("push_notif_status", Kind.Text), new("attribution", Kind.Object, Attribution),
        new("bundleID", Kind.Text), new("mmp", Kind.Text), new("mediation", Kind.Text),
        new("installerName", Kind.Text), new("subplatform", Kind.Text), new("events", Kind.Counters),
        new("games", Kind.Array, Game), new("ads_interstitial", Kind.Array, Ad),
        new("ads_rewarded", Kind.Array, Ad), new("ads_banner", Kind.Array, Ad), new("ads_inapp", Kind.Array, Ad),
    ];

    private static readonly Member[] App =
    [
        new("device_key", Kind.Text), new("device_platform", Kind.Int), new("device_advertising_id", Kind.Text),
        new("device_model", Kind.Text), new("device_os_version", Kind.Text), new("device_memory_size", Kind.Int),
        new("device_processor_count", Kind.Int), new("device_processor_frequency", Kind.Int),
        new("device_processor_type", Kind.Text), new("game_key", Kind.Text), new("game_version", Kind.Text),
        new("game_ab_testing", Kind.Text), new("sdk_version", Kind.Text), new("session", Kind.Object, Session),
    ];

    /// <summary>Null when <paramref name="root"/> is a whole session record, else why not.</summary>
    public static string? Check(JsonElement root) => CheckObject(root, App, "record");

    private static string? CheckObject(JsonElement element, Member[] members, string path)
    {
        if (element.ValueKind != JsonValueKind.Object) return $"{path}: expected an object";
        // Names are gathered before the comparison so that a mismatch can be told apart: the
        // expected member either comes elsewhere in the object or is absent.
        var present = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject()) present.Add(property.Name);
        int index = 0;
        foreach (var property in element.EnumerateObject())
        {
            // Every expected member has been matched and the object still goes on, with an unknown
            // name or a repeated one.
            if (index >= members.Length) return $"{path}: unexpected member '{Clip(property.Name)}'";
            var expected = members[index];
            if (property.Name != expected.Name)
            {
                // For a game item holding level, status, data, playtime, index 1 expects "data"
                // and meets "status": "data" is present, so the reason is out of order. Without
                // "data" in the object the reason is a missing member. A name outside the table is
                // reported as unexpected first. Only that unknown name needs Clip, since the
                // others equal names from the table.
                if (!Array.Exists(members, m => m.Name == property.Name)) return $"{path}: unexpected member '{Clip(property.Name)}'";
                return present.Contains(expected.Name)
                    ? $"{path}: member '{property.Name}' out of order (expected '{expected.Name}')"
                    : $"{path}: missing member '{expected.Name}'";
            }
            if (CheckValue(property.Value, expected, $"{path}.{expected.Name}") is { } reason) return reason;
            index++;
        }
        // The object ended early: the member at index is the first one not reached. An empty
        // object therefore reports the first member of its table.
        return index < members.Length ? $"{path}: missing member '{members[index].Name}'" : null;
    }

    private static string? CheckValue(JsonElement value, Member member, string path)
    {
        switch (member.Kind)
        {
            case Kind.Text:
                return value.ValueKind is JsonValueKind.String or JsonValueKind.Null ? null : $"{path}: expected a string or null";
            case Kind.Int:
                // The kind is tested first because TryGetInt32 throws on a value that is not a
                // number. It returns false for a fraction such as 1.5 or a value beyond the 32-bit
                // range, such as 3000000000.
                return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _) ? null : $"{path}: expected a 32-bit integer";
            case Kind.Number:
                // A number too large for a double, such as 1e999, is read as infinity, which
                // IsFinite refuses.
                return value.ValueKind == JsonValueKind.Number && double.IsFinite(value.GetDouble()) ? null : $"{path}: expected a number";
            case Kind.Bool:
                return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : $"{path}: expected true or false";
            case Kind.Object:
                return CheckObject(value, member.Items!, path);
            case Kind.Counters:
                if (value.ValueKind != JsonValueKind.Object) return $"{path}: expected an object of counters";
                // Counters may come in any order, and an empty object passes. The names come from
                // the post, so they are clipped in the reason.
                foreach (var counter in value.EnumerateObject())
                {
                    if (counter.Value.ValueKind != JsonValueKind.Number || !counter.Value.TryGetInt32(out _))
                        return $"{path}.{Clip(counter.Name)}: expected a 32-bit integer";
                }
                return null;
            case Kind.Array:
                if (value.ValueKind != JsonValueKind.Array) return $"{path}: expected an array";
                // The index goes into the path, counted from 0, so that the reason points at the
                // faulty item. An empty array passes.
                int i = 0;
                foreach (var item in value.EnumerateArray())
                {
                    if (CheckObject(item, member.Items!, $"{path}[{i}]") is { } reason) return reason;
                    i++;
                }
                return null;
            default:
                // Null would mean that the value passed, so a kind without a case of its own is
                // refused.
                return $"{path}: unknown kind";
        }
    }

    // Names come from the poster: the reason must stay short and printable whatever was sent.
    private static string Clip(string name)
    {
        // A name of 40 characters stays whole; a longer one keeps its first 40 and gains the
        // ellipsis, so at most 41 come back.
        string cut = name.Length > 40 ? name[..40] + "…" : name;
        return string.Concat(cut.Select(c => char.IsControl(c) ? '?' : c));
    }
}
