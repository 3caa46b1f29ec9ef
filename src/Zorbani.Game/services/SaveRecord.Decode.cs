using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text.Json;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Services;

// Reading a record into a new UserData: a missing key keeps the start value, an unknown key is passed over, and a
// value of the wrong kind fails the whole record with a message naming its key.
public static partial class SaveRecord
{
    public static bool TryDecode(string? text, [NotNullWhen(true)] out UserData? data, out string error)
    {
        data = null;
        error = "";
        if (string.IsNullOrEmpty(text))
        {
            error = "the record is empty";
            return false;
        }

        try
        {
            using var doc = JsonDocument.Parse(text);
            data = ReadUserData(doc.RootElement);
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }

    private static UserData ReadUserData(JsonElement e)
    {
        var d = new UserData();
        foreach (var p in Fields(e, "the record"))
        {
            var v = p.Value;
            var k = p.Name;
            switch (k)
            {
                case nameof(UserData.jewel): d.jewel = Long(v, k); break;
                case nameof(UserData.coin): d.coin = Long(v, k); break;
                case nameof(UserData.resource): d.resource = Long(v, k); break;
                case nameof(UserData.accTime): d.accTime = Float(v, k); break;
                case nameof(UserData.curDay): d.curDay = Long(v, k); break;
                case nameof(UserData.curYear): d.curYear = Long(v, k); break;
                case nameof(UserData.createdTime): d.createdTime = Long(v, k); break;
                case nameof(UserData.totalAccelTime): d.totalAccelTime = Long(v, k); break;
                case nameof(UserData.lastSavedTime): d.lastSavedTime = Long(v, k); break;
                case nameof(UserData.lastCloudSavedTime): d.lastCloudSavedTime = Long(v, k); break;
                case nameof(UserData.sid): d.sid = Text(v, k); break;
                case nameof(UserData.userName): d.userName = Text(v, k); break;
                case nameof(UserData.curPlantID): d.curPlantID = (PlanetID)Int(v, k); break;
                case nameof(UserData.buildingConstructDatas): d.buildingConstructDatas = ReadList(v, k, ReadConstruct); break;
                case nameof(UserData.buildingDatas): d.buildingDatas = ReadList(v, k, ReadBuilding); break;
                case nameof(UserData.planetDatas): d.planetDatas = ReadList(v, k, ReadPlanet); break;
                case nameof(UserData.workingSlots): d.workingSlots = ReadList(v, k, ReadSlot); break;
                case nameof(UserData.uMissionList): d.uMissionList = ReadList(v, k, ReadMission); break;
                case nameof(UserData.userGuideMissionList): d.userGuideMissionList = ReadList(v, k, ReadGuide); break;
                case nameof(UserData.userResearchList): d.userResearchList = ReadList(v, k, ReadResearch); break;
                default: break;
            }
        }

        return d;
    }

    private static List<T> ReadList<T>(JsonElement e, string path, Func<JsonElement, string, T> read)
    {
        if (e.ValueKind != JsonValueKind.Array)
        {
            throw Bad(path, "an array");
        }

        var list = new List<T>(e.GetArrayLength());
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            list.Add(read(item, path + "[" + i + "]"));
            i++;
        }

        return list;
    }

    private static JsonElement.ObjectEnumerator Fields(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Object ? e.EnumerateObject() : throw Bad(path, "an object");

    private static long Long(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var v) ? v : throw Bad(path, "a 64-bit integer");

    private static int Int(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? v : throw Bad(path, "a 32-bit integer");

    private static float Float(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var v) && float.IsFinite(v) ? v : throw Bad(path, "a number");

    private static bool Flag(JsonElement e, string path) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Bad(path, "true or false"),
    };

    // An absent text is saved as ""; a null reads back the same way.
    private static string Text(JsonElement e, string path) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString()!,
        JsonValueKind.Null => "",
        _ => throw Bad(path, "a text"),
    };

    private static Vector3 Vector(JsonElement e, string path)
    {
        var v = Vector3.Zero;
        foreach (var p in Fields(e, path))
        {
            switch (p.Name)
            {
                case "x": v.X = Float(p.Value, path + ".x"); break;
                case "y": v.Y = Float(p.Value, path + ".y"); break;
                case "z": v.Z = Float(p.Value, path + ".z"); break;
                default: break;
            }
        }

        return v;
    }

    private static JsonException Bad(string path, string expected) => new(path + " must be " + expected);
}
