namespace Zorbani.Game.Core.Design;

// Design rows: plain records whose public fields, in declaration order, are the keys of the table rows.
// English texts come after the older fields, so the columns that were there keep their places.

/// <summary>A named design number; no rule reads it.</summary>
public sealed class ConstantData
{
    public string key = "";
    public int value;
}

public sealed class PlanetMetaData
{
    public PlanetID id;
    public string name_kr = "";
    public string name_en = "";
    public int size;
    public float spin_speed;
}

/// <summary>One row per building kind.</summary>
public sealed class BuildingMetaData
{
    public BuildingID id;
    public string name_kr = "";
    public string name_en = "";
    public BuildingType type;
    public int max_count;
    public int max_lv;
    public string effect_desc = "";
    public int effect_inc;
    public string effect_desc_en = "";
}

/// <summary>One row per kind and level L: the building at L and the step from L to L + 1 (L = 0: construction).</summary>
public sealed class BuildingUpgradeMetaData
{
    public BuildingID id;
    public int lv;
    public long price_coin;
    public long price_resource;
    public long population;
    public int pop_prod;
    public int coin_prod;
    public int res_prod;
    public long time;
    public LockType lock_type;
    public int lock_id;
    public long lock_value;
}

/// <summary>One step of a repeatable mission.</summary>
public sealed class MissionData
{
    public MissionID id;
    public int seq;
    public string name = "";
    public string desc = "";
    public int value;
    public int reward_coin;
    public int reward_res;
    public int reward_jewel;
    public string name_en = "";
    public string desc_en = "";
}

/// <summary>One guide (tutorial) mission.</summary>
public sealed class GuideMissionData
{
    public int id;
    public int seq;
    public string name = "";
    public string desc = "";
    public GuideMissionType target_type;
    public int target_count;
    public int target_id;
    public int target_lv;
    public int reward_coin;
    public int reward_res;
    public int reward_jewel;
    public string name_en = "";
    public string desc_en = "";
}

public sealed class ResearchData
{
    public ResearchID id;
    public string name = "";
    public string desc = "";
    public long init_price_res;
    public long init_price_coin;
    public long init_price_jewel;
    public long init_time;
    public int max_lv;
    public float inc_value;
    public float inc_price;
    public float inc_time;
    public string name_en = "";
    public string desc_en = "";
}
