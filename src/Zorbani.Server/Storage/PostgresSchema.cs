namespace Zorbani.Server.Storage;

/// <summary>The PostgreSQL schema, one script per version; a new version appends a script and never edits one.</summary>
internal static class PostgresSchema
{
    public static readonly IReadOnlyList<string> Migrations =
    [
        """
        CREATE TABLE server_state (name TEXT PRIMARY KEY, value BIGINT NOT NULL);
        INSERT INTO server_state (name, value) VALUES ('time_mark', 0);
        CREATE TABLE players (
            id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
            device_id TEXT NOT NULL UNIQUE,
            secret_hash BYTEA NOT NULL,
            name TEXT NOT NULL,
            created_ms BIGINT NOT NULL);
        CREATE TABLE tokens (
            token_hash BYTEA PRIMARY KEY,
            player_id BIGINT NOT NULL REFERENCES players (id),
            created_ms BIGINT NOT NULL);
        CREATE INDEX tokens_player ON tokens (player_id, created_ms);
        CREATE TABLE saves (
            player_id BIGINT PRIMARY KEY REFERENCES players (id),
            version BIGINT NOT NULL,
            data BYTEA NOT NULL,
            size INTEGER NOT NULL,
            played_ms BIGINT NOT NULL,
            description TEXT NOT NULL,
            modified_ms BIGINT NOT NULL);
        CREATE TABLE save_archive (
            id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
            player_id BIGINT NOT NULL REFERENCES players (id),
            version BIGINT NOT NULL,
            data BYTEA NOT NULL,
            size INTEGER NOT NULL,
            played_ms BIGINT NOT NULL,
            description TEXT NOT NULL,
            archived_ms BIGINT NOT NULL);
        CREATE INDEX save_archive_player ON save_archive (player_id, id);
        CREATE TABLE scores (
            player_id BIGINT PRIMARY KEY REFERENCES players (id),
            best BIGINT,
            last_score BIGINT NOT NULL,
            last_ms BIGINT NOT NULL);
        CREATE INDEX scores_rank ON scores (best DESC, player_id);
        CREATE TABLE purchases (
            transaction_id TEXT PRIMARY KEY,
            player_id BIGINT NOT NULL REFERENCES players (id),
            product_id TEXT NOT NULL,
            purchased_ms BIGINT NOT NULL,
            granted_ms BIGINT);
        CREATE TABLE analytics_events (
            id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
            player_id BIGINT NOT NULL REFERENCES players (id),
            name TEXT NOT NULL,
            value_to_sum DOUBLE PRECISION,
            parameters TEXT NOT NULL,
            received_ms BIGINT NOT NULL);
        """,
        // Expired tokens are swept by age.
        "CREATE INDEX tokens_created ON tokens (created_ms);",
    ];

    /// <summary>
    /// Every commit of a saved game leaves its old row and its old TOAST chunks dead: vacuum them when 2 % of the
    /// table is dead rather than the default 20 %, without the cost delay, so the space is reused instead of the
    /// table growing. Rows updated in place (the time mark, scores) keep room on their page for the new version,
    /// so an update that changes no indexed column stays on its page (a HOT update) and touches no index.
    /// </summary>
    public const string StorageSettings = """
        ALTER TABLE saves SET (fillfactor = 90, autovacuum_vacuum_scale_factor = 0.02, autovacuum_vacuum_threshold = 1000,
            autovacuum_vacuum_cost_delay = 0, toast.autovacuum_vacuum_scale_factor = 0.02,
            toast.autovacuum_vacuum_threshold = 1000, toast.autovacuum_vacuum_cost_delay = 0);
        ALTER TABLE scores SET (fillfactor = 80, autovacuum_vacuum_scale_factor = 0.02, autovacuum_vacuum_cost_delay = 0);
        ALTER TABLE server_state SET (fillfactor = 50);
        """;
}
