/*
 * Builds the game server's database as SQL text, in a list whose order is the order the scripts
 * must run in. Most tables hang off players: saves and scores are keyed by player_id, so a player
 * has at most one row in each, while tokens, save_archive, purchases and analytics_events can hold
 * many. The REFERENCES clauses are enforced by SQLite only on connections that have foreign keys
 * switched on.
 */
namespace Zorbani.Server.Storage;

/// <summary>The SQLite schema, one script per version; a new version appends a script and never edits one.</summary>
internal static class SqliteSchema
{
    /// <summary>
    /// Order matters: the second script indexes the tokens table that the first creates, and no
    /// statement says IF NOT EXISTS, so running a script twice fails. The time_mark row is seeded
    /// with 0, so a new database already has one. Keying purchases by transaction_id rejects a
    /// second row for the same transaction. The tokens_player index leads with player_id, so it
    /// can't serve a search by age alone, hence tokens_created.
    /// </summary>
    public static readonly IReadOnlyList<string> Migrations =
    [
        """
        CREATE TABLE server_state (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        INSERT INTO server_state (name, value) VALUES ('time_mark', 0);
        CREATE TABLE players (
            id INTEGER PRIMARY KEY,
            device_id TEXT NOT NULL UNIQUE,
            secret_hash BLOB NOT NULL,
            name TEXT NOT NULL,
            created_ms INTEGER NOT NULL);
        CREATE TABLE tokens (
            token_hash BLOB PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players (id),
            created_ms INTEGER NOT NULL);
        CREATE INDEX tokens_player ON tokens (player_id, created_ms);
        CREATE TABLE saves (
            player_id INTEGER PRIMARY KEY REFERENCES players (id),
            version INTEGER NOT NULL,
            data BLOB NOT NULL,
            size INTEGER NOT NULL,
            played_ms INTEGER NOT NULL,
            description TEXT NOT NULL,
            modified_ms INTEGER NOT NULL);
        CREATE TABLE save_archive (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players (id),
            version INTEGER NOT NULL,
            data BLOB NOT NULL,
            size INTEGER NOT NULL,
            played_ms INTEGER NOT NULL,
            description TEXT NOT NULL,
            archived_ms INTEGER NOT NULL);
        CREATE INDEX save_archive_player ON save_archive (player_id, id);
        CREATE TABLE scores (
            player_id INTEGER PRIMARY KEY REFERENCES players (id),
            best INTEGER,
            last_score INTEGER NOT NULL,
            last_ms INTEGER NOT NULL);
        CREATE INDEX scores_rank ON scores (best DESC, player_id);
        CREATE TABLE purchases (
            transaction_id TEXT PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players (id),
            product_id TEXT NOT NULL,
            purchased_ms INTEGER NOT NULL,
            granted_ms INTEGER);
        CREATE TABLE analytics_events (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players (id),
            name TEXT NOT NULL,
            value_to_sum REAL,
            parameters TEXT NOT NULL,
            received_ms INTEGER NOT NULL);
        """,
        // Expired tokens are swept by age.
        "CREATE INDEX tokens_created ON tokens (created_ms);",
    ];
}
