/*
 * Turns a UserData into compact UTF-8 JSON through one static buffer and writer. Encode and
 * EncodeUtf8 follow the same path: EncodeUtf8 rewinds the shared state, WriteUserData opens the
 * root object and writes the scalar fields and the first three arrays, and WriteLists adds the
 * remaining arrays before the root closes. Since that state is shared, two encodings must not
 * overlap, and a span from EncodeUtf8 must be used up before the next call. The order of the write
 * calls is the order of the keys in the record.
 */
using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Services.Save;

/// <summary>
/// The save record: <see cref="UserData"/> as compact JSON, saved fields only, keys in declaration order. Enums are
/// their numbers, absent texts "", floats in their shortest form that reads back to the same single.
/// </summary>
public static partial class SaveRecord
{
    // One buffer and writer for the run: saving happens on the game thread, up to once per frame.
    private static readonly ArrayBufferWriter<byte> Buffer = new(16 * 1024);
    /// <summary>
    /// SkipValidation turns off the writer's check of nesting, so a Start call without its matching
    /// End, or a value outside its object, gives broken JSON without an exception. Keep the pairs
    /// matched by hand when adding fields.
    /// </summary>
    private static readonly Utf8JsonWriter Writer = new(Buffer, new JsonWriterOptions
    {
        // Korean names stay readable; the record is stored as data, never embedded in markup.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
    });

    /// <summary>
    /// Copies the shared bytes into a string, so unlike the span the result stays valid after the
    /// next encoding.
    /// </summary>
    public static string Encode(UserData data) => Encoding.UTF8.GetString(EncodeUtf8(data));

    /// <summary>The record as UTF-8 in the shared buffer: valid until the next encoding, and allocates nothing.</summary>
    public static ReadOnlySpan<byte> EncodeUtf8(UserData data)
    {
        // Rewinds the buffer but keeps its capacity, so a buffer that grew for a large record is
        // reused at that size.
        Buffer.ResetWrittenCount();
        // Resetting the writer also drops the nesting depth and unflushed bytes left behind if an
        // earlier encoding threw halfway.
        Writer.Reset(Buffer);
        WriteUserData(Writer, data);
        // The writer holds its latest bytes back until a flush; without this call WrittenSpan
        // would lack the end of the record.
        Writer.Flush();
        return Buffer.WrittenSpan;
    }

    /// <summary>
    /// The lists of d must not be null, since they are enumerated without a check; an empty one is
    /// written as an empty array.
    /// </summary>
    private static void WriteUserData(Utf8JsonWriter w, UserData d)
    {
        w.WriteStartObject();
        w.WriteNumber(Keys.jewel, d.jewel);
        w.WriteNumber(Keys.coin, d.coin);
        w.WriteNumber(Keys.resource, d.resource);
        WriteFloat(w, Keys.accTime, d.accTime);
        w.WriteNumber(Keys.curDay, d.curDay);
        w.WriteNumber(Keys.curYear, d.curYear);
        w.WriteNumber(Keys.createdTime, d.createdTime);
        w.WriteNumber(Keys.totalAccelTime, d.totalAccelTime);
        w.WriteNumber(Keys.lastSavedTime, d.lastSavedTime);
        w.WriteNumber(Keys.lastCloudSavedTime, d.lastCloudSavedTime);
        // A null string would be written as JSON null; the fallback keeps the value a text in the
        // record.
        w.WriteString(Keys.sid, d.sid ?? "");
        w.WriteString(Keys.userName, d.userName ?? "");
        // The cast stores the underlying number, so renaming an enum member leaves the record as
        // it is, while renumbering one changes it.
        w.WriteNumber(Keys.curPlantID, (int)d.curPlantID);

        w.WriteStartArray(Keys.buildingConstructDatas);
        foreach (var c in d.buildingConstructDatas)
        {
            w.WriteStartObject();
            w.WriteNumber(Keys.id, (int)c.id);
            w.WriteNumber(Keys.buildCount, c.buildCount);
            w.WriteEndObject();
        }

        w.WriteEndArray();

        w.WriteStartArray(Keys.buildingDatas);
        foreach (var b in d.buildingDatas)
        {
            WriteBuilding(w, b);
        }

        w.WriteEndArray();

        w.WriteStartArray(Keys.planetDatas);
        foreach (var p in d.planetDatas)
        {
            w.WriteStartObject();
            w.WriteNumber(Keys.id, (int)p.id);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        // Must run while the root object is still open, because the arrays it writes are
        // properties of that object.
        WriteLists(w, d);
        w.WriteEndObject();
    }

    private static void WriteBuilding(Utf8JsonWriter w, BuildingData b)
    {
        w.WriteStartObject();
        w.WriteString(Keys.uid, b.uid ?? "");
        w.WriteNumber(Keys.id, (int)b.id);
        w.WriteNumber(Keys.curLv, b.curLv);
        w.WriteNumber(Keys.curPopulation, b.curPopulation);
        w.WriteNumber(Keys.upgradingLv, b.upgradingLv);
        w.WriteNumber(Keys.upgradeFinishTime, b.upgradeFinishTime);
        WriteFloat(w, Keys.populationAccTime, b.populationAccTime);
        w.WriteNumber(Keys.planetId, (int)b.planetId);
        WriteVector(w, Keys.localPosition, b.localPosition);
        WriteVector(w, Keys.localEulerAngles, b.localEulerAngles);
        w.WriteBoolean(Keys.useAccelAd, b.useAccelAd);
        w.WriteBoolean(Keys.isUpgradeDone, b.isUpgradeDone);
        w.WriteEndObject();
    }

    /// <summary>
    /// Continues the root object that WriteUserData opened and leaves it open, so it is no complete
    /// record by itself.
    /// </summary>
    private static void WriteLists(Utf8JsonWriter w, UserData d)
    {
        w.WriteStartArray(Keys.workingSlots);
        foreach (var s in d.workingSlots)
        {
            w.WriteStartObject();
            w.WriteNumber(Keys.slotNum, s.slotNum);
            w.WriteBoolean(Keys.isOpen, s.isOpen);
            // A slot without a building uid still gets its element, with an empty text here, so
            // the array keeps one element per slot.
            w.WriteString(Keys.buildingUid, s.buildingUid ?? "");
            w.WriteNumber(Keys.expirationTime, s.expirationTime);
            w.WriteEndObject();
        }

        w.WriteEndArray();

        w.WriteStartArray(Keys.uMissionList);
        foreach (var m in d.uMissionList)
        {
            w.WriteStartObject();
            w.WriteNumber(Keys.id, (int)m.id);
            w.WriteNumber(Keys.seq, m.seq);
            w.WriteBoolean(Keys.isDone, m.isDone);
            w.WriteNumber(Keys.curProgress, m.curProgress);
            w.WriteEndObject();
        }

        w.WriteEndArray();

        w.WriteStartArray(Keys.userGuideMissionList);
        foreach (var g in d.userGuideMissionList)
        {
            w.WriteStartObject();
            w.WriteNumber(Keys.id, g.id);
            w.WriteBoolean(Keys.isDone, g.isDone);
            w.WriteNumber(Keys.curProgress, g.curProgress);
            w.WriteEndObject();
        }

        w.WriteEndArray();

        w.WriteStartArray(Keys.userResearchList);
        foreach (var r in d.userResearchList)
        {
            w.WriteStartObject();
            w.WriteNumber(Keys.id, (int)r.id);
            w.WriteNumber(Keys.curLv, r.curLv);
            w.WriteNumber(Keys.upgradingLv, r.upgradingLv);
            w.WriteNumber(Keys.upgradeFinishTime, r.upgradeFinishTime);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    /// <summary>
    /// Writes the vector as a nested object under key. For example (1.5, 0, NaN) is saved as the
    /// numbers 1.5, 0 and 0, because each component passes through WriteFloat.
    /// </summary>
    private static void WriteVector(Utf8JsonWriter w, JsonEncodedText key, Vector3 v)
    {
        w.WriteStartObject(key);
        WriteFloat(w, Keys.x, v.X);
        WriteFloat(w, Keys.y, v.Y);
        WriteFloat(w, Keys.z, v.Z);
        w.WriteEndObject();
    }

    // JSON has no NaN or infinity; such a value is saved as 0 rather than failing the whole save.
    private static void WriteFloat(Utf8JsonWriter w, JsonEncodedText key, float value) =>
        w.WriteNumber(key, float.IsFinite(value) ? value : 0f);
}
