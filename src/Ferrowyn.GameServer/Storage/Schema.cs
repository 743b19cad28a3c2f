/*
 * Holds the SQL that builds the database and brings a file of any earlier version up to the
 * present one. DatabaseFile.Open calls Upgrade on the writer's connection before the writer's
 * thread starts and before a reader is opened, so no request meets tables that are half changed.
 * Upgrade compares the version number kept in the file with the length of the list, runs the steps
 * beyond it in order, and stores the new number in the same transaction. A step's place in the
 * list is therefore its identity: moving or removing one would make existing files skip or repeat
 * the wrong SQL.
 */
using Microsoft.Data.Sqlite;

namespace Ferrowyn.GameServer.Storage;

/// <summary>The database's tables, as the steps that built them. Its version is the number of steps taken.</summary>
internal static class Schema
{
    /// <summary>Add to the end, and never change a step: players' databases have already taken it.</summary>
    public static readonly IReadOnlyList<string> Migrations =
    [
        """
        CREATE TABLE players (
            uid TEXT PRIMARY KEY,
            password_hash TEXT,
            day INTEGER NOT NULL,
            document TEXT NOT NULL
        ) STRICT;

        CREATE TABLE sessions (
            sid_hash BLOB PRIMARY KEY,
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            last_seen INTEGER NOT NULL
        ) STRICT;
        CREATE INDEX sessions_by_player ON sessions (uid);

        CREATE TABLE transfers (
            code TEXT PRIMARY KEY,
            uid TEXT NOT NULL UNIQUE REFERENCES players ON DELETE CASCADE,
            state INTEGER NOT NULL
        ) STRICT;

        CREATE TABLE social_links (
            uid TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            service TEXT NOT NULL,
            id TEXT NOT NULL
        ) STRICT;

        CREATE TABLE opinions (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            time INTEGER NOT NULL,
            message TEXT NOT NULL,
            UNIQUE (uid, message)
        ) STRICT;

        CREATE TABLE vehicles (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            slot TEXT NOT NULL,
            document TEXT NOT NULL,
            PRIMARY KEY (uid, slot)
        ) STRICT;

        CREATE TABLE pictures (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            name TEXT NOT NULL,
            content BLOB NOT NULL,
            PRIMARY KEY (uid, name)
        ) STRICT;
        """,
        """
        CREATE TABLE opponents (
            uid TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE
        ) STRICT;

        CREATE TABLE matches (
            uid TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            tuid TEXT NOT NULL
        ) STRICT;

        CREATE TABLE battles (
            uid TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            battleuid TEXT NOT NULL UNIQUE,
            type TEXT NOT NULL,
            tuid TEXT NOT NULL,
            outcome TEXT
        ) STRICT;

        CREATE TABLE replays (
            battleuid TEXT PRIMARY KEY,
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            content BLOB NOT NULL
        ) STRICT;
        """,
        """
        CREATE TABLE box_openings (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            slotid TEXT NOT NULL,
            reply TEXT NOT NULL,
            PRIMARY KEY (uid, slotid)
        ) STRICT;
        """,
        """
        CREATE TABLE win_bonuses (
            uid TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            battleuid TEXT NOT NULL,
            reply TEXT NOT NULL
        ) STRICT;

        CREATE TABLE secret_boxes (
            uid TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            slotid TEXT NOT NULL,
            reply TEXT
        ) STRICT;
        """,
        """
        CREATE TABLE purchases (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            orderid TEXT NOT NULL,
            reply TEXT NOT NULL,
            PRIMARY KEY (uid, orderid)
        ) STRICT;
        """,
        """
        CREATE TABLE achievement_rewards (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            id TEXT NOT NULL,
            reply TEXT NOT NULL,
            PRIMARY KEY (uid, id)
        ) STRICT;
        """,
        """
        CREATE TABLE point_productions (
            uid TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            advert_ready INTEGER NOT NULL,
            bcid TEXT,
            reply TEXT
        ) STRICT;
        """,
        """
        CREATE TABLE supplies (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            key TEXT NOT NULL,
            starttime INTEGER NOT NULL,
            reply TEXT NOT NULL,
            PRIMARY KEY (uid, key)
        ) STRICT;
        """,
        """
        CREATE TABLE blueprints (
            bpuid TEXT PRIMARY KEY,
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            level INTEGER NOT NULL,
            date INTEGER NOT NULL,
            access INTEGER NOT NULL,
            shares INTEGER NOT NULL,
            item TEXT NOT NULL,
            document TEXT NOT NULL
        ) STRICT;
        CREATE INDEX blueprints_by_author ON blueprints (uid);

        CREATE TABLE market_offers (
            uid TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            refreshed INTEGER NOT NULL,
            bpuids TEXT NOT NULL
        ) STRICT;
        """,
        """
        CREATE TABLE follows (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            fuid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            PRIMARY KEY (uid, fuid)
        ) STRICT;
        CREATE INDEX follows_by_followed ON follows (fuid);

        CREATE TABLE mails (
            muid TEXT PRIMARY KEY,
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            sender TEXT NOT NULL,
            sender_uid TEXT NOT NULL,
            subject TEXT NOT NULL,
            content TEXT NOT NULL,
            type TEXT NOT NULL,
            value TEXT NOT NULL,
            gold INTEGER NOT NULL,
            box TEXT
        ) STRICT;
        CREATE INDEX mails_by_owner ON mails (uid);

        CREATE INDEX players_by_rating ON players (document ->> '$.status.rating');
        """,
        """
        CREATE TABLE clans (
            cuid TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            rating INTEGER NOT NULL,
            document TEXT NOT NULL
        ) STRICT;
        CREATE INDEX clans_by_rating ON clans (rating);

        CREATE TABLE clan_timeline (
            cuid TEXT NOT NULL REFERENCES clans ON DELETE CASCADE,
            time INTEGER NOT NULL,
            uid TEXT NOT NULL,
            username TEXT NOT NULL,
            message TEXT NOT NULL,
            bpuid TEXT NOT NULL,
            battleuid TEXT NOT NULL,
            PRIMARY KEY (cuid, time)
        ) STRICT;

        CREATE TABLE clan_invites (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            cuid TEXT NOT NULL REFERENCES clans ON DELETE CASCADE,
            code TEXT NOT NULL,
            inviter TEXT NOT NULL,
            username TEXT NOT NULL,
            time INTEGER NOT NULL,
            PRIMARY KEY (uid, cuid)
        ) STRICT;
        """,
        """
        CREATE TABLE clan_matches (
            cuid TEXT PRIMARY KEY,
            state INTEGER NOT NULL,
            document TEXT NOT NULL
        ) STRICT;
        CREATE INDEX clan_matches_by_state ON clan_matches (state);
        """,
        """
        -- Invitations are mails of their own kind, and live in the mailbox alone.
        DROP TABLE clan_invites;
        """,
        """
        -- A replay outlives its sender, for the defender's battle log, and goes once no log offers it any more.
        CREATE TABLE kept_replays (
            battleuid TEXT PRIMARY KEY,
            uid TEXT NOT NULL,
            time INTEGER NOT NULL,
            content BLOB NOT NULL
        ) STRICT;
        INSERT INTO kept_replays SELECT battleuid, uid, CAST(strftime('%s', 'now') AS INTEGER), content FROM replays;
        DROP TABLE replays;
        ALTER TABLE kept_replays RENAME TO replays;
        CREATE INDEX replays_by_time ON replays (time);
        """,
        """
        CREATE TABLE clan_attacks (
            uid TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            battleuid TEXT NOT NULL,
            cuid TEXT NOT NULL,
            time INTEGER NOT NULL
        ) STRICT;
        """,
        """
        -- The reply to each player's last request that changed something, for that request sent again. Uploads go
        -- beside the other requests, and are kept apart.
        CREATE TABLE last_replies (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            upload INTEGER NOT NULL,
            request TEXT NOT NULL,
            reply BLOB NOT NULL,
            PRIMARY KEY (uid, upload)
        ) STRICT;
        """,
        """
        CREATE TABLE friends (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            service TEXT NOT NULL,
            id TEXT NOT NULL,
            PRIMARY KEY (uid, service, id)
        ) STRICT;
        CREATE INDEX social_links_by_id ON social_links (service, id);
        """,
        """
        -- In the ranking's own order, best first and of equals the earlier account, so that its top is read from the
        -- front of the index rather than sorted out of every player.
        CREATE INDEX players_by_rank ON players (document ->> '$.status.rating' DESC);

        -- A transfer code expires; those issued before this step count as long expired.
        ALTER TABLE transfers ADD COLUMN issued INTEGER NOT NULL DEFAULT 0;

        -- Each sender's replays, for his quota.
        CREATE INDEX replays_by_sender ON replays (uid, time);
        """,
        """
        -- When each battle began, and whether the opponent that a search found has been fought already.
        ALTER TABLE battles ADD COLUMN started INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE matches ADD COLUMN fought INTEGER NOT NULL DEFAULT 0;

        -- What reported battles paid a player today, by opponent: "" for those without one.
        CREATE TABLE battle_pay (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            tuid TEXT NOT NULL,
            day INTEGER NOT NULL,
            battles INTEGER NOT NULL,
            xp INTEGER NOT NULL,
            PRIMARY KEY (uid, tuid, day)
        ) STRICT;

        -- The adverts for the gold mine's free gold that each player has watched on his latest day of them. Kept here,
        -- since the client books no count of them.
        CREATE TABLE free_gold (
            uid TEXT PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            day INTEGER NOT NULL,
            count INTEGER NOT NULL
        ) STRICT;

        -- Who has bought each blueprint, each counted as one share however often he buys it again.
        CREATE TABLE blueprint_buyers (
            bpuid TEXT NOT NULL,
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            PRIMARY KEY (bpuid, uid)
        ) STRICT;
        """,
        """
        -- The blueprint rankings in their own orders, so that their tops are read from the front of an index rather than
        -- sorted out of every public blueprint; the level is held too, so that those above the caller's are passed over
        -- without reading their rows.
        CREATE INDEX public_blueprints_by_shares ON blueprints (shares DESC, date DESC, bpuid, level) WHERE access > 0;
        CREATE INDEX public_blueprints_by_date ON blueprints (date DESC, bpuid, level) WHERE access > 0;
        """,
        """
        CREATE TABLE trusted_senders (
            uid TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            sender BLOB NOT NULL,
            until INTEGER NOT NULL,
            PRIMARY KEY (uid, sender)
        ) STRICT;
        """,
        """
        -- The ranking's index serves the opponent search too, read the other way up. Every save of a player kept both
        -- up: each read the rating out of the document twice, before and after, and wrote a page of its own to the log.
        DROP INDEX players_by_rating;
        """,
    ];

    /// <summary>Takes the missing steps: all of them or, if one fails, none.</summary>
    /// <exception cref="InvalidDataException">A newer server wrote the database.</exception>
    public static void Upgrade(SqliteConnection connection, IReadOnlyList<string> migrations)
    {
        // With these a commit does not wait for the disk. A crash loses nothing; a power cut may lose the last
        // commits, but never part of one.
        Run("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL");

        // Begun only after the two settings above, because SQLite refuses to change either the
        // synchronous level or to or from WAL inside a transaction. Begun without the deferred
        // option, it takes SQLite's write lock at once, so a second process opening the same file
        // cannot read the version and start on the same steps between this one's read and its
        // commit. If anything below throws, leaving the method disposes the transaction
        // uncommitted, which rolls back the tables and the version together.
        using var transaction = connection.BeginTransaction();
        // SQLite keeps this number in the file's header and has it at 0 in a new file, so a fresh
        // database takes the whole list by the same path as an old one. The value arrives as a
        // boxed long, which has to be unboxed as a long before it is narrowed; a direct cast of
        // the object to int would throw.
        var version = (int)(long)Run("PRAGMA user_version")!;
        // A number equal to the count is an up-to-date file and goes on, with nothing to run. A
        // larger one means steps that this list does not know, so what the tables look like cannot
        // be told from here. Throwing leaves the file's tables and version as they were, and
        // DatabaseFile.Open turns the exception into a ServerStartException, which stops the start
        // instead of letting requests run against an unknown schema.
        if (version > migrations.Count)
            throw new InvalidDataException("It was written by a newer version of the game.");

        // The version doubles as the index of the first missing step. With the 22 steps of
        // Migrations, a file at version 20 skips indexes 0 to 19 and runs the last two: the one
        // that makes trusted_senders and the one that drops players_by_rating. A new file runs
        // even the steps that later ones undo, so clan_invites is made and then dropped.
        foreach (var migration in migrations.Skip(version))
            Run(migration);

        Run(FormattableString.Invariant($"PRAGMA user_version = {migrations.Count}"));
        // The new tables and the new number become visible to other connections here, in one go.
        // Since the steps share this one transaction, a step must not begin or commit one of its
        // own, nor hold a statement that SQLite refuses inside a transaction, such as VACUUM.
        transaction.Commit();

        // Serves the settings before the transaction as well as the steps within it. DatabaseFile
        // opens the writer with foreign keys enforced, and SQLite ignores an attempt to switch
        // them off inside a transaction. A step that dropped players would therefore delete its
        // rows first, and the cascade would empty the tables that refer to it.
        object? Run(string sql)
        {
            // Made anew for each call, because CreateCommand gives the command whatever
            // transaction the connection has open at that moment. The provider refuses to run a
            // command that lacks the open transaction, so one made for the settings and kept for
            // the steps would throw.
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            // Gives the first column of the first row, or null when the SQL yields no row. Only
            // the read of user_version uses the result. The steps consist of statements that
            // return no rows, so one call runs the several statements of a step one after another,
            // and an error in one surfaces as a SqliteException.
            return command.ExecuteScalar();
        }
    }
}
