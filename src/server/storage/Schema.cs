/*
 * Brings a database file up to the tables that the server's queries expect. SQLite's user_version
 * holds the number of steps already applied to the file, and Upgrade compares it with the length
 * of Steps. The missing steps then run in array order, together with the new version number,
 * inside one transaction, so a failure leaves both the tables and the number as they were. A
 * step's index in the array is therefore its identity: inserting, removing or reordering steps
 * would make existing files skip or repeat some.
 */
using Microsoft.Data.Sqlite;

namespace Vantolo.Server;

/// <summary>The database's tables. A released step never changes: a change is a new step at the end.</summary>
internal static class Schema
{
    /// <summary>
    /// The queries lean on details here. INSERT OR IGNORE and ON CONFLICT need the primary and
    /// unique keys; inserts into battle_item, map, owned_character, owned_costume and worn_costume
    /// name no columns, so a column added there breaks them; and the wardrobe lists sort by rowid,
    /// so those tables must keep one. A UNIQUE column admits many NULLs, which lets accounts
    /// without a name or a login coexist. The last step clears each nick_key before refilling it
    /// because uniqueness is checked row by row: a new key could otherwise collide with an old one
    /// not yet replaced.
    /// </summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE account (
            uid INTEGER PRIMARY KEY AUTOINCREMENT,
            device_hash BLOB NOT NULL UNIQUE,
            hash_id TEXT NOT NULL UNIQUE,
            nick TEXT NOT NULL DEFAULT '',
            nick_key TEXT UNIQUE,
            coin INTEGER NOT NULL CHECK (coin >= 0),
            star INTEGER NOT NULL DEFAULT 0,
            tier INTEGER NOT NULL DEFAULT 0,
            win INTEGER NOT NULL DEFAULT 0,
            lose INTEGER NOT NULL DEFAULT 0,
            draw INTEGER NOT NULL DEFAULT 0,
            current_character INTEGER NOT NULL DEFAULT 0,
            boss_level INTEGER NOT NULL DEFAULT 1,
            boss_fail_count INTEGER NOT NULL DEFAULT 0,
            login_address TEXT NOT NULL DEFAULT '',
            command_token_hash BLOB UNIQUE,
            realtime_token_hash BLOB UNIQUE);

        CREATE TABLE owned_character (
            uid INTEGER NOT NULL REFERENCES account,
            character_id INTEGER NOT NULL,
            PRIMARY KEY (uid, character_id));

        CREATE TABLE owned_costume (
            uid INTEGER NOT NULL REFERENCES account,
            costume_id INTEGER NOT NULL,
            PRIMARY KEY (uid, costume_id));

        CREATE TABLE worn_costume (
            uid INTEGER NOT NULL,
            character_id INTEGER NOT NULL,
            position INTEGER NOT NULL,
            costume_id INTEGER NOT NULL,
            PRIMARY KEY (uid, character_id, position),
            FOREIGN KEY (uid, character_id) REFERENCES owned_character,
            FOREIGN KEY (uid, costume_id) REFERENCES owned_costume);

        CREATE TABLE battle_item (
            uid INTEGER NOT NULL REFERENCES account,
            item_id INTEGER NOT NULL,
            count INTEGER NOT NULL CHECK (count >= 0),
            PRIMARY KEY (uid, item_id));

        CREATE TABLE boss_reward (
            uid INTEGER NOT NULL REFERENCES account,
            level INTEGER NOT NULL,
            claimed INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (uid, level));

        -- A relation is two rows, one as each side sees it.
        CREATE TABLE friend (
            uid INTEGER NOT NULL REFERENCES account,
            other_uid INTEGER NOT NULL REFERENCES account,
            status INTEGER NOT NULL,
            PRIMARY KEY (uid, other_uid));

        CREATE TABLE payment (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            transaction_id TEXT NOT NULL UNIQUE,
            uid INTEGER NOT NULL REFERENCES account,
            package_id INTEGER NOT NULL,
            claimed INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX payment_by_account ON payment (uid, claimed);

        CREATE TABLE map (
            grade INTEGER NOT NULL,
            id INTEGER NOT NULL,
            json TEXT NOT NULL,
            edited INTEGER NOT NULL,
            PRIMARY KEY (grade, id));
        """,
        """
        -- The network of the login that sent a request, and whether the other side has been told of the relation as it is.
        ALTER TABLE friend ADD COLUMN sent_from TEXT NOT NULL DEFAULT '';
        ALTER TABLE friend ADD COLUMN announced INTEGER NOT NULL DEFAULT 0;
        """,
        """
        -- The coin purchases that their clients named, so that one sent again is answered without a second sale.
        CREATE TABLE purchase (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            uid INTEGER NOT NULL REFERENCES account,
            request_id TEXT NOT NULL,
            order_text TEXT NOT NULL,
            granted TEXT NOT NULL,
            UNIQUE (uid, request_id));
        """,
        """
        -- A relation that the first player's own removal has ended, until the other side has been told.
        CREATE TABLE removal (
            uid INTEGER NOT NULL REFERENCES account,
            other_uid INTEGER NOT NULL REFERENCES account,
            PRIMARY KEY (uid, other_uid));
        """,
        """
        -- The matches between two players that paid, the lower uid first, kept for as long as they bound the next.
        CREATE TABLE paid_match (
            first_uid INTEGER NOT NULL REFERENCES account,
            second_uid INTEGER NOT NULL REFERENCES account,
            ended_at INTEGER NOT NULL);
        CREATE INDEX paid_match_by_pair ON paid_match (first_uid, second_uid, ended_at);
        CREATE INDEX paid_match_by_age ON paid_match (ended_at);
        """,
        """
        -- Names are told apart as they look. Of those that now look alike the oldest account keeps its name, and the others
        -- are asked for a new one at their next login.
        UPDATE account SET nick = '', nick_key = NULL
        WHERE nick <> '' AND uid NOT IN (SELECT min(uid) FROM account WHERE nick <> '' GROUP BY nick_look(nick));
        UPDATE account SET nick_key = NULL;
        UPDATE account SET nick_key = nick_look(nick) WHERE nick <> '';
        """,
    ];

    public static void Upgrade(SqliteConnection connection)
    {
        // Disposing the transaction without a commit rolls it back, which covers both the early
        // return and an exception from any step.
        using var transaction = connection.BeginTransaction();
        // Created after the transaction began, so that the command belongs to it; the library
        // refuses to run a command outside the connection's open transaction.
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        // SQLite integers arrive as a boxed long, which must be unboxed as long before it is
        // narrowed. A new file reports 0, so it gets every step.
        int version = (int)(long)command.ExecuteScalar()!;
        if (version > Steps.Length)
            throw new ServerStartException($"{connection.DataSource} was written by a newer version of Vantolo.");
        if (version == Steps.Length)
            return;

        // A step may ask for a name's look, which is worked out as the server works it out.
        connection.CreateFunction("nick_look", (string nick) => Nickname.Look(nick), isDeterministic: true);
        command.CommandText = $"{string.Join('\n', Steps[version..])}\nPRAGMA user_version = {Steps.Length};";
        command.ExecuteNonQuery();
        transaction.Commit();
    }
}
