/*
 * Builds a UserData from a parsed JSON record by walking each object's fields and switching on the
 * key. ReadUserData handles the root and passes list fields to ReadList together with an item
 * reader, which fills one nested object in the same way. Each value goes to a typed helper with
 * its key or path and, where the helper takes one, a fallback value. Keys are the C# member names
 * through nameof, so renaming a member changes the key that is read and older records no longer
 * fill it.
 */
using System.Text.Json;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Services;

// The record and its nested records, each read by the same rules. A field that does not decode takes the value a
// new player starts with.
public static partial class SaveRecord
{
    private sealed partial class Reader
    {
        public UserData ReadUserData(JsonElement e)
        {
            // Text such as "[]" is valid JSON but ends here, in the salvaging read too: without an
            // object there are no fields to keep. Decode catches the exception and returns its
            // message with no data.
            if (e.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the record must be an object");
            }

            // Two sets of defaults meet here. A key missing from the record keeps what this
            // constructor set, while a key whose value does not decode takes the fallback given in
            // its case below. Look at both when changing a starting value.
            var d = new UserData();
            foreach (var (k, v) in Fields(e, Root))
            {
                switch (k)
                {
                    case nameof(UserData.jewel): d.jewel = Long(v, k, 0); break;
                    // In a salvaging read, a coin value of "abc" gives NewPlayer.Coin rather than
                    // 0, so a damaged field leaves the player with the starting amount; resource
                    // works the same way.
                    case nameof(UserData.coin): d.coin = Long(v, k, NewPlayer.Coin); break;
                    case nameof(UserData.resource): d.resource = Long(v, k, NewPlayer.Resource); break;
                    // Float, Text, Flag and Vector take no fallback argument, so the value for a
                    // bad field is chosen inside them and not at the call.
                    case nameof(UserData.accTime): d.accTime = Float(v, k); break;
                    // Day and year fall back to 1, unlike the time fields below, which fall back
                    // to 0.
                    case nameof(UserData.curDay): d.curDay = Long(v, k, 1); break;
                    case nameof(UserData.curYear): d.curYear = Long(v, k, 1); break;
                    case nameof(UserData.createdTime): d.createdTime = Long(v, k, 0); break;
                    case nameof(UserData.totalAccelTime): d.totalAccelTime = Long(v, k, 0); break;
                    case nameof(UserData.lastSavedTime): d.lastSavedTime = Long(v, k, 0); break;
                    case nameof(UserData.lastCloudSavedTime): d.lastCloudSavedTime = Long(v, k, 0); break;
                    case nameof(UserData.sid): d.sid = Text(v, k); break;
                    case nameof(UserData.userName): d.userName = Text(v, k); break;
                    // Enums are stored as numbers. The cast accepts any int, so a number without a
                    // named member is kept as it is.
                    case nameof(UserData.curPlantID): d.curPlantID = (PlanetID)Int(v, k, (int)PlanetID.EARTH); break;
                    case nameof(UserData.buildingConstructDatas): d.buildingConstructDatas = ReadList(v, k, ReadConstruct, []); break;
                    case nameof(UserData.buildingDatas): d.buildingDatas = ReadList(v, k, ReadBuilding, []); break;
                    // Planets and working slots fall back to a new player's entries, because a new
                    // player already has some; the other lists fall back to empty.
                    case nameof(UserData.planetDatas): d.planetDatas = ReadList(v, k, ReadPlanet, NewPlayer.Planets()); break;
                    case nameof(UserData.workingSlots): d.workingSlots = ReadList(v, k, ReadSlot, NewPlayer.Slots()); break;
                    case nameof(UserData.uMissionList): d.uMissionList = ReadList(v, k, ReadMission, []); break;
                    case nameof(UserData.userGuideMissionList): d.userGuideMissionList = ReadList(v, k, ReadGuide, []); break;
                    case nameof(UserData.userResearchList): d.userResearchList = ReadList(v, k, ReadResearch, []); break;
                    default: break;
                }
            }

            return d;
        }

        /// <summary>
        /// Item reader for ReadList: fills one entry and returns it, leaving fields the entry does
        /// not have at their constructor values.
        /// </summary>
        private BuildingConstructData ReadConstruct(JsonElement e, string path)
        {
            var c = new BuildingConstructData();
            foreach (var (name, v) in Fields(e, path))
            {
                // Joins the entry's path and the field name so that a problem can be traced to one
                // field: path P and name buildCount give P.buildCount.
                var k = path + "." + name;
                switch (name)
                {
                    case nameof(BuildingConstructData.id): c.id = (BuildingID)Int(v, k, 0); break;
                    case nameof(BuildingConstructData.buildCount): c.buildCount = Int(v, k, 0); break;
                    default: break;
                }
            }

            return c;
        }

        /// <summary>
        /// Reads one building. Its levels go through Int, but its population and finish time go
        /// through Long.
        /// </summary>
        private BuildingData ReadBuilding(JsonElement e, string path)
        {
            var b = new BuildingData();
            foreach (var (name, v) in Fields(e, path))
            {
                var k = path + "." + name;
                switch (name)
                {
                    case nameof(BuildingData.uid): b.uid = Text(v, k); break;
                    case nameof(BuildingData.id): b.id = (BuildingID)Int(v, k, 0); break;
                    case nameof(BuildingData.curLv): b.curLv = Int(v, k, 0); break;
                    case nameof(BuildingData.curPopulation): b.curPopulation = Long(v, k, 0); break;
                    case nameof(BuildingData.upgradingLv): b.upgradingLv = Int(v, k, 0); break;
                    case nameof(BuildingData.upgradeFinishTime): b.upgradeFinishTime = Long(v, k, 0); break;
                    case nameof(BuildingData.populationAccTime): b.populationAccTime = Float(v, k); break;
                    // Falls back to EARTH, as curPlantID does, whereas the building's own id falls
                    // back to the number 0.
                    case nameof(BuildingData.planetId): b.planetId = (PlanetID)Int(v, k, (int)PlanetID.EARTH); break;
                    case nameof(BuildingData.localPosition): b.localPosition = Vector(v, k); break;
                    case nameof(BuildingData.localEulerAngles): b.localEulerAngles = Vector(v, k); break;
                    case nameof(BuildingData.useAccelAd): b.useAccelAd = Flag(v, k); break;
                    case nameof(BuildingData.isUpgradeDone): b.isUpgradeDone = Flag(v, k); break;
                    default: break;
                }
            }

            return b;
        }

        /// <summary>
        /// Takes the id alone and passes over other keys, so a plain if stands in for the switch.
        /// </summary>
        private PlanetData ReadPlanet(JsonElement e, string path)
        {
            var planet = new PlanetData();
            foreach (var (name, v) in Fields(e, path))
            {
                if (name == nameof(PlanetData.id))
                {
                    // The path is spelled out here, so nameof does not cover it: if the member is
                    // renamed, this text must be changed by hand to keep messages right.
                    planet.id = (PlanetID)Int(v, path + ".id", 0);
                }
            }

            return planet;
        }

        private UserWorkingSlot ReadSlot(JsonElement e, string path)
        {
            var s = new UserWorkingSlot();
            foreach (var (name, v) in Fields(e, path))
            {
                var k = path + "." + name;
                switch (name)
                {
                    // Falls back to 1, not 0: when salvaging, a slot whose number is the text
                    // "two" becomes slot 1 and keeps its other fields.
                    case nameof(UserWorkingSlot.slotNum): s.slotNum = Int(v, k, 1); break;
                    case nameof(UserWorkingSlot.isOpen): s.isOpen = Flag(v, k); break;
                    case nameof(UserWorkingSlot.buildingUid): s.buildingUid = Text(v, k); break;
                    case nameof(UserWorkingSlot.expirationTime): s.expirationTime = Long(v, k, 0); break;
                    default: break;
                }
            }

            return s;
        }

        /// <summary>
        /// Reads one mission; id becomes a MissionID, and progress goes through Long while seq goes
        /// through Int.
        /// </summary>
        private UserMission ReadMission(JsonElement e, string path)
        {
            var m = new UserMission();
            foreach (var (name, v) in Fields(e, path))
            {
                var k = path + "." + name;
                switch (name)
                {
                    case nameof(UserMission.id): m.id = (MissionID)Int(v, k, 0); break;
                    case nameof(UserMission.seq): m.seq = Int(v, k, 0); break;
                    case nameof(UserMission.isDone): m.isDone = Flag(v, k); break;
                    case nameof(UserMission.curProgress): m.curProgress = Long(v, k, 0); break;
                    default: break;
                }
            }

            return m;
        }

        /// <summary>
        /// Differs from ReadMission in that id stays a plain int with no enum cast, and there is no
        /// seq.
        /// </summary>
        private UserGuideMission ReadGuide(JsonElement e, string path)
        {
            var g = new UserGuideMission();
            foreach (var (name, v) in Fields(e, path))
            {
                var k = path + "." + name;
                switch (name)
                {
                    case nameof(UserGuideMission.id): g.id = Int(v, k, 0); break;
                    case nameof(UserGuideMission.isDone): g.isDone = Flag(v, k); break;
                    case nameof(UserGuideMission.curProgress): g.curProgress = Long(v, k, 0); break;
                    default: break;
                }
            }

            return g;
        }

        /// <summary>
        /// Levels go through Long here, unlike building levels. When salvaging, an entry with id 3
        /// and curLv "x" is kept as research 3 at level 0, since a bad field is replaced on its own
        /// and does not cost the whole entry.
        /// </summary>
        private UserResearch ReadResearch(JsonElement e, string path)
        {
            var r = new UserResearch();
            foreach (var (name, v) in Fields(e, path))
            {
                var k = path + "." + name;
                switch (name)
                {
                    case nameof(UserResearch.id): r.id = (ResearchID)Int(v, k, 0); break;
                    case nameof(UserResearch.curLv): r.curLv = Long(v, k, 0); break;
                    case nameof(UserResearch.upgradingLv): r.upgradingLv = Long(v, k, 0); break;
                    case nameof(UserResearch.upgradeFinishTime): r.upgradeFinishTime = Long(v, k, 0); break;
                    default: break;
                }
            }

            return r;
        }
    }
}
