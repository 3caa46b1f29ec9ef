/*
 * Holds the JSON property names of the save record as text that is already escaped and UTF-8
 * encoded, so using a key does not repeat that work. Nearly every name comes from nameof on a
 * record field, which ties the saved format to the C# field names. Renaming such a field therefore
 * also renames its key, and data saved under the old name no longer matches it. The keys form one
 * flat set shared by the whole record, and the static fields are filled once, before their first
 * use.
 */
using System.Text.Json;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Services.Save;

// The record's keys are the saved field names, encoded once.
public static partial class SaveRecord
{
    private static class Keys
    {
        /// <summary>
        /// nameof keeps only the last identifier, so nameof(UserData.jewel) gives "jewel" and the
        /// declaring type never reaches the key. The text follows the record's field, not the name
        /// of the constant here.
        /// </summary>
        public static readonly JsonEncodedText jewel = Key(nameof(UserData.jewel));
        public static readonly JsonEncodedText coin = Key(nameof(UserData.coin));
        public static readonly JsonEncodedText resource = Key(nameof(UserData.resource));
        public static readonly JsonEncodedText accTime = Key(nameof(UserData.accTime));
        public static readonly JsonEncodedText curDay = Key(nameof(UserData.curDay));
        public static readonly JsonEncodedText curYear = Key(nameof(UserData.curYear));
        public static readonly JsonEncodedText createdTime = Key(nameof(UserData.createdTime));
        public static readonly JsonEncodedText totalAccelTime = Key(nameof(UserData.totalAccelTime));
        public static readonly JsonEncodedText lastSavedTime = Key(nameof(UserData.lastSavedTime));
        public static readonly JsonEncodedText lastCloudSavedTime = Key(nameof(UserData.lastCloudSavedTime));
        public static readonly JsonEncodedText sid = Key(nameof(UserData.sid));
        public static readonly JsonEncodedText userName = Key(nameof(UserData.userName));
        public static readonly JsonEncodedText curPlantID = Key(nameof(UserData.curPlantID));
        public static readonly JsonEncodedText buildingConstructDatas = Key(nameof(UserData.buildingConstructDatas));
        public static readonly JsonEncodedText buildingDatas = Key(nameof(UserData.buildingDatas));
        public static readonly JsonEncodedText planetDatas = Key(nameof(UserData.planetDatas));
        public static readonly JsonEncodedText workingSlots = Key(nameof(UserData.workingSlots));
        public static readonly JsonEncodedText uMissionList = Key(nameof(UserData.uMissionList));
        public static readonly JsonEncodedText userGuideMissionList = Key(nameof(UserData.userGuideMissionList));
        public static readonly JsonEncodedText userResearchList = Key(nameof(UserData.userResearchList));

        /// <summary>
        /// From here the names belong to the entries inside the record. Types with equally named
        /// fields yield the same text: UserResearch also has id, curLv, upgradingLv and
        /// upgradeFinishTime. These keys follow BuildingData's spelling, so a rename there changes
        /// the key for every use of it.
        /// </summary>
        public static readonly JsonEncodedText id = Key(nameof(BuildingData.id));
        public static readonly JsonEncodedText buildCount = Key(nameof(BuildingConstructData.buildCount));
        public static readonly JsonEncodedText uid = Key(nameof(BuildingData.uid));
        public static readonly JsonEncodedText curLv = Key(nameof(BuildingData.curLv));
        public static readonly JsonEncodedText curPopulation = Key(nameof(BuildingData.curPopulation));
        public static readonly JsonEncodedText upgradingLv = Key(nameof(BuildingData.upgradingLv));
        public static readonly JsonEncodedText upgradeFinishTime = Key(nameof(BuildingData.upgradeFinishTime));
        public static readonly JsonEncodedText populationAccTime = Key(nameof(BuildingData.populationAccTime));
        public static readonly JsonEncodedText planetId = Key(nameof(BuildingData.planetId));
        public static readonly JsonEncodedText localPosition = Key(nameof(BuildingData.localPosition));
        public static readonly JsonEncodedText localEulerAngles = Key(nameof(BuildingData.localEulerAngles));
        public static readonly JsonEncodedText useAccelAd = Key(nameof(BuildingData.useAccelAd));
        public static readonly JsonEncodedText isUpgradeDone = Key(nameof(BuildingData.isUpgradeDone));
        /// <summary>
        /// Literals rather than nameof: renaming a field leaves these three keys as they are.
        /// </summary>
        public static readonly JsonEncodedText x = Key("x");
        public static readonly JsonEncodedText y = Key("y");
        public static readonly JsonEncodedText z = Key("z");
        public static readonly JsonEncodedText slotNum = Key(nameof(UserWorkingSlot.slotNum));
        public static readonly JsonEncodedText isOpen = Key(nameof(UserWorkingSlot.isOpen));
        public static readonly JsonEncodedText buildingUid = Key(nameof(UserWorkingSlot.buildingUid));
        public static readonly JsonEncodedText expirationTime = Key(nameof(UserWorkingSlot.expirationTime));
        public static readonly JsonEncodedText seq = Key(nameof(UserMission.seq));
        public static readonly JsonEncodedText isDone = Key(nameof(UserMission.isDone));
        public static readonly JsonEncodedText curProgress = Key(nameof(UserMission.curProgress));

        private static JsonEncodedText Key(string name) => JsonEncodedText.Encode(name);
    }
}
